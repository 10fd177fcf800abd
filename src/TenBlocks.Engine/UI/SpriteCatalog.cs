/*
 * Keeps one shared Sprite per name in a dictionary guarded by a lock. The static constructor fills
 * it through Add before the first lookup can run, and callers then fetch by name through Get,
 * which falls back to Add for a name it can't find. Sprites are not removed, so a name keeps the
 * same object once stored, and later changes go to that object's look.
 */
namespace TenBlocks.Engine;

/// <summary>
/// Every sprite the game names ("musicOn", "lock", "button", …) with its procedural look. An unknown
/// name gets a plain rounded look, so a missing entry shows up on screen instead of failing.
/// </summary>
public static class SpriteCatalog
{
    /// <summary>
    /// Ordinal comparison makes names case-sensitive: "musicOn" and "musicon" are two different
    /// entries.
    /// </summary>
    static readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    static readonly object gate = new();

    /// <summary>
    /// These colours and the dictionary and lock above are field initializers, which run before the
    /// constructor body that uses them.
    /// </summary>
    static readonly Color Panel = new(0.08f, 0.09f, 0.12f, 0.86f);
    static readonly Color Accent = new(0.95f, 0.62f, 0.12f, 1f);
    static readonly Color Dim = new(0.35f, 0.37f, 0.42f, 1f);
    static readonly Color Light = new(0.96f, 0.96f, 0.96f, 1f);

    static SpriteCatalog()
    {
        // A white fill leaves the image's own colour unchanged when the two are multiplied, so the
        // image alone decides the tint.
        Add("white", new SpriteLook(SpriteShape.Solid, Color.white));
        Add("panel", new SpriteLook(SpriteShape.Rounded, Panel, 0.06f));
        Add("button", new SpriteLook(SpriteShape.Rounded, Accent, 0.3f));
        Add("buttonDark", new SpriteLook(SpriteShape.Rounded, Dim, 0.3f));
        Add("circle", new SpriteLook(SpriteShape.Circle, Color.white));
        Add("ring", new SpriteLook(SpriteShape.Ring, Color.white));
        // A radius of half the shorter side gives fully round ends: 10 units on a 200 by 20 bar.
        Add("bar", new SpriteLook(SpriteShape.Rounded, Color.white, 0.5f));
        Add("on", new SpriteLook(SpriteShape.Rounded, Accent, 0.3f, SpriteIcon.Check, Light));
        Add("off", new SpriteLook(SpriteShape.Rounded, Dim, 0.3f));
        Add("musicOn", new SpriteLook(SpriteShape.Circle, Accent, 0f, SpriteIcon.MusicOn, Light));
        Add("musicOff", new SpriteLook(SpriteShape.Circle, Dim, 0f, SpriteIcon.MusicOff, Light));
        Add("soundOn", new SpriteLook(SpriteShape.Circle, Accent, 0f, SpriteIcon.SoundOn, Light));
        Add("soundOff", new SpriteLook(SpriteShape.Circle, Dim, 0f, SpriteIcon.SoundOff, Light));
        Add("lock", new SpriteLook(SpriteShape.Circle, new Color(0f, 0f, 0f, 0.55f), 0f, SpriteIcon.Lock, Light));
        Add("pause", new SpriteLook(SpriteShape.Circle, Panel, 0f, SpriteIcon.Pause, Light));
        Add("play", new SpriteLook(SpriteShape.Circle, Accent, 0f, SpriteIcon.Play, Light));
        Add("home", new SpriteLook(SpriteShape.Circle, Accent, 0f, SpriteIcon.Home, Light));
        Add("restart", new SpriteLook(SpriteShape.Circle, Accent, 0f, SpriteIcon.Restart, Light));
        Add("next", new SpriteLook(SpriteShape.Circle, Accent, 0f, SpriteIcon.ArrowRight, Light));
        Add("previous", new SpriteLook(SpriteShape.Circle, Accent, 0f, SpriteIcon.ArrowLeft, Light));
        Add("back", new SpriteLook(SpriteShape.Circle, Dim, 0f, SpriteIcon.ArrowLeft, Light));
        Add("coin", new SpriteLook(SpriteShape.Circle, new Color(1f, 0.8f, 0.2f, 1f), 0f, SpriteIcon.Coin, new Color(0.6f, 0.4f, 0f, 1f)));
        Add("settings", new SpriteLook(SpriteShape.Circle, Dim, 0f, SpriteIcon.Gear, Light));
        Add("exit", new SpriteLook(SpriteShape.Circle, Dim, 0f, SpriteIcon.Exit, Light));
    }

    /// <summary>Adds a sprite or replaces the look of an existing one.</summary>
    public static Sprite Add(string name, SpriteLook look)
    {
        lock (gate)
        {
            // Changing the look in place keeps the object's identity, so images already holding
            // this sprite get the new look too.
            if (sprites.TryGetValue(name, out var s)) { s.look = look; return s; }
            s = new Sprite(name, look);
            sprites[name] = s;
            return s;
        }
    }

    /// <summary>
    /// Only looks, unlike Get, which stores a name it doesn't know and so makes Contains true for
    /// it afterwards.
    /// </summary>
    public static bool Contains(string name) { lock (gate) return sprites.ContainsKey(name); }

    /// <summary>The sprite of that name; an unknown name is added with a plain rounded look.</summary>
    public static Sprite Get(string name)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(name, out var s)) return s;
        }
        // Called after the lock is released; Add takes it again itself.
        return Add(name, new SpriteLook(SpriteShape.Rounded, Color.white, 0.2f));
    }
}
