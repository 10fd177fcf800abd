namespace TenBlocks.Game;

/// <summary>A row of buttons of which one is lit: the one whose value is stored.</summary>
public sealed class ChoiceRow(IReadOnlyList<Image> images, Sprite on, Sprite off)
{
    public IReadOnlyList<Image> Images { get; } = images;

    /// <summary>Lights the button at this index and dims the others; an index outside the row dims them all.</summary>
    public void Light(int index)
    {
        for (int i = 0; i < Images.Count; i++) Images[i].sprite = i == index ? on : off;
    }

    public int Lit
    {
        get
        {
            for (int i = 0; i < Images.Count; i++)
                if (Images[i].sprite?.name == on.name) return i;
            return -1;
        }
    }
}
