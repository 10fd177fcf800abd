using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game;

/// <summary>The main menu's column of buttons and the outside links, shown only when their page is set.</summary>
public sealed partial class MainMenu_Manager
{
    /// <summary>The main menu's buttons, top to bottom; hidden ones leave no gap.</summary>
    public List<GameObject> mainButtons = new();
    public GameObject? rateButton, shareButton, moreGamesLabel, moreGamesButton1, moreGamesButton2;

    const float ColumnLeft = 60f, ColumnTop = -250f, ColumnBottom = -700f, ColumnGap = 14f;

    void ShowOnlySetLinks()
    {
        rateButton?.SetActive(GameSettings.RateAddress.Length > 0);
        shareButton?.SetActive(GameSettings.ShareAddress.Length > 0);
        moreGamesButton1?.SetActive(GameSettings.MoreGamesAddress1.Length > 0);
        moreGamesButton2?.SetActive(GameSettings.MoreGamesAddress2.Length > 0);
        moreGamesLabel?.SetActive(GameSettings.MoreGamesAddress1.Length > 0 || GameSettings.MoreGamesAddress2.Length > 0);
        LayOutMainButtons();
    }

    /// <summary>Stacks the shown buttons from the top; a long column is squeezed to stay inside the window.</summary>
    public void LayOutMainButtons()
    {
        var shown = mainButtons.Where(b => b.activeSelf).Select(b => b.GetComponent<UIRect>()!).ToList();
        if (shown.Count == 0) return;
        float natural = shown.Sum(r => r.sizeDelta.Y) + ColumnGap * (shown.Count - 1);
        float squeeze = MathF.Min(1f, (ColumnTop - ColumnBottom) / natural);
        float y = ColumnTop;
        foreach (var rect in shown)
        {
            float height = rect.sizeDelta.Y * squeeze;
            rect.anchoredPosition = new Vector2(ColumnLeft, y);
            rect.sizeDelta = new Vector2(rect.sizeDelta.X, height);
            y -= height + ColumnGap * squeeze;
        }
    }

    /// <summary>Opens a page from the settings; an unset one (its button is hidden) does nothing.</summary>
    static void OpenSetting(string address)
    {
        if (address.Length > 0) Services.AddressOpener.Open(address);
    }
}
