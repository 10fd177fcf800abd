using System.Globalization;

namespace TenBlocks.Game;

/// <summary>
/// Shows a screen's tiles a page at a time, two rows of five, so however many districts the city has
/// they stay readable at 1280×720. With more than one page the arrows at the sides turn it (the
/// mouse, or focus and Enter), as do Page Up and Page Down; with one page there is nothing to turn.
/// </summary>
public sealed class TilePages : Behaviour
{
    public const int Columns = 5, Rows = 2, PerPage = Columns * Rows;

    /// <summary>Every tile, the first page's first.</summary>
    public readonly List<GameObject> tiles = new();
    public Button? previous, next;
    public Text? caption;
    public int page;

    public int Pages => Math.Max(1, (tiles.Count + PerPage - 1) / PerPage);

    /// <summary>Where a tile stands on its page: its column and row.</summary>
    public static (int column, int row) Cell(int index) => (index % PerPage % Columns, index % PerPage / Columns);

    protected override void OnEnable() => Show(page);

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.PageDown)) Turn(1);
        else if (Input.GetKeyDown(KeyCode.PageUp)) Turn(-1);
    }

    public void Turn(int by)
    {
        if (page + by < 0 || page + by >= Pages) return;
        Show(page + by);
    }

    /// <summary>Shows the page holding the tile of that index (0 first).</summary>
    public void ShowTile(int index) => Show(index / PerPage);

    public void Show(int shown)
    {
        page = Math.Clamp(shown, 0, Pages - 1);
        for (int i = 0; i < tiles.Count; i++) tiles[i].SetActive(i / PerPage == page);
        bool paged = Pages > 1;
        if (previous is not null)
        {
            previous.gameObject.SetActive(paged);
            previous.interactable = page > 0;
        }
        if (next is not null)
        {
            next.gameObject.SetActive(paged);
            next.interactable = page < Pages - 1;
        }
        if (caption is not null)
        {
            caption.gameObject.SetActive(paged);
            caption.text = string.Create(CultureInfo.InvariantCulture, $"PAGE {page + 1} OF {Pages}");
        }
    }
}
