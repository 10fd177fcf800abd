namespace TenBlocks.Game.Content.Scenes;

/// <summary>The page arrows and caption of a screen of tiles.</summary>
public static partial class MenuScene
{
    /// <summary>How far from the centre the page arrows stand: just clear of the widest grid of tiles.</summary>
    const float PageArrows = 605f;

    /// <summary>Pages for the tiles of a panel: the arrows level with the middle of the grid, the caption under it.</summary>
    static TilePages Pages(Transform panel, float arrowsY, float captionY)
    {
        var pages = panel.gameObject.AddComponent<TilePages>();
        pages.previous = MenuStyle.IconButton(panel, "Previous Page", "previous", Ui.Centre, new Vector2(-PageArrows, arrowsY), 60f, () => pages.Turn(-1));
        pages.next = MenuStyle.IconButton(panel, "Next Page", "next", Ui.Centre, new Vector2(PageArrows, arrowsY), 60f, () => pages.Turn(1));
        pages.caption = Ui.Label(panel, "Page", "", 22f, Ui.Centre, new Vector2(0, captionY), new Vector2(400, 30), bold: true, color: MenuStyle.Muted);
        return pages;
    }
}
