namespace TenBlocks.Engine;

public enum SpriteShape { Solid, Rounded, Circle, Ring }

/// <summary>Small pictures the renderer draws over a sprite's shape.</summary>
public enum SpriteIcon
{
    None, Lock, MusicOn, MusicOff, SoundOn, SoundOff, Pause, Play, Check, Cross, Star, ArrowLeft, ArrowRight,
    ArrowUp, ArrowDown, Home, Restart, Coin, Fist, Kick, Shield, Shuriken, Bolt, Gear, Exit,
}

/// <summary>
/// How a sprite looks, made from shapes rather than a picture file: a shape in a fill colour (multiplied
/// by the image's colour), a corner radius as a fraction of the shorter side, an optional outline, and an
/// optional icon or text glyph drawn in the middle.
/// </summary>
public sealed record SpriteLook(
    SpriteShape shape,
    Color fill,
    float cornerRadius = 0.25f,
    SpriteIcon icon = SpriteIcon.None,
    Color? iconColor = null,
    string? glyph = null,
    Color? outline = null);

/// <summary>A named picture an image shows. Two sprites are the same picture when their names are equal.</summary>
public sealed class Sprite
{
    internal Sprite(string name, SpriteLook look)
    {
        this.name = name;
        this.look = look;
    }

    public string name { get; }
    public SpriteLook look { get; internal set; }

    public override string ToString() => name;
}
