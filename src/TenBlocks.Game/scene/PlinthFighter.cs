namespace TenBlocks.Game;

/// <summary>
/// Stands the player's chosen fighter on the menu's turntable while the main menu is up, so the
/// plinth is never empty; the showroom's own fighters take over as soon as one of them is shown.
/// </summary>
public sealed class PlinthFighter : Behaviour
{
    /// <summary>One display body per roster fighter, in roster order, all hidden at first.</summary>
    public List<GameObject> bodies = new();
    public GameObject mainMenuPanel = null!;
    /// <summary>The showroom's fighters; while any is shown the plinth's own stays hidden.</summary>
    public List<GameObject> showroom = new();

    int shown = -1;

    protected override void LateUpdate()
    {
        int wanted = mainMenuPanel.activeInHierarchy && !showroom.Exists(f => f.activeSelf)
            ? Math.Clamp(Prefs.GetInt(SavedKeys.CurrentSelectedCar), 0, bodies.Count - 1)
            : -1;
        if (wanted == shown) return;
        if (shown >= 0) bodies[shown].SetActive(false);
        if (wanted >= 0) bodies[wanted].SetActive(true);
        shown = wanted;
    }
}
