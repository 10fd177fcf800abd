namespace TenBlocks.Game;

/// <summary>Puts one sprite on a set of images whenever its object is switched on.</summary>
public sealed class ButtonSpriteChange : Behaviour
{
    public Sprite? sprite;
    public Image[] ButtonsImages = [];

    protected override void OnEnable()
    {
        foreach (var image in ButtonsImages) image.sprite = sprite;
    }
}
