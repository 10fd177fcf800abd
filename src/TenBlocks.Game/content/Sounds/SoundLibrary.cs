namespace TenBlocks.Game;

/// <summary>
/// Every sound of the game, synthesized once and kept for the life of the process (scenes come
/// and go; the clips stay). Effects are made on first use of the library, in a few milliseconds;
/// the two music loops are made on their first use.
/// </summary>
public sealed partial class SoundLibrary
{
    /// <summary>Sample rate of the effects; the music uses <see cref="MusicRate"/>.</summary>
    public const int EffectRate = 22050;
    public const int MusicRate = 32000;

    static readonly Lazy<SoundLibrary> shared = new(() => new SoundLibrary());

    /// <summary>The one library of the process.</summary>
    public static SoundLibrary Shared => shared.Value;

    readonly Dictionary<string, AudioClip> effects = new(StringComparer.Ordinal);
    readonly Lazy<AudioClip> menuMusic = new(Music.Menu);
    readonly Lazy<AudioClip> fightMusic = new(Music.Fight);

    SoundLibrary()
    {
        foreach (var sound in Catalogue)
            if (sound.Build is not null) effects.Add(sound.Name, sound.Build());
    }

    /// <summary>One named sound and the longest it is meant to last.</summary>
    public sealed record Sound(string Name, float MaxSeconds, Func<AudioClip>? Build);

    /// <summary>Every sound by name (music last, built on first use).</summary>
    public static IReadOnlyList<Sound> Catalogue { get; } =
    [
        new("LightHit1", 0.3f, () => Hits.Light(0)),
        new("LightHit2", 0.3f, () => Hits.Light(1)),
        new("LightHit3", 0.3f, () => Hits.Light(2)),
        new("HeavyHit1", 0.6f, () => Hits.Heavy(0)),
        new("HeavyHit2", 0.6f, () => Hits.Heavy(1)),
        new("HeavyHit3", 0.6f, () => Hits.Heavy(2)),
        new("Hurt1", 0.7f, () => Voices.Hurt(0)),
        new("Hurt2", 0.7f, () => Voices.Hurt(1)),
        new("Hurt3", 0.7f, () => Voices.Hurt(2)),
        new("Hurt4", 0.7f, () => Voices.Hurt(3)),
        new("Death", 1.5f, Voices.Death),
        new("Whoosh", 0.5f, Impacts.Whoosh),
        new("KnifeHit", 0.5f, Impacts.KnifeHit),
        new("BodyDrop", 0.8f, Impacts.BodyDrop),
        new("CarHorn", 1.0f, Impacts.CarHorn),
        new("Tell", 0.3f, Impacts.Tell),
        new("TypingTick", 0.1f, Interface.TypingTick),
        new("ButtonClick", 0.15f, Interface.ButtonClick),
        new("Selection", 0.4f, Interface.Selection),
        new("Navigation", 0.2f, Interface.Navigation),
        new("WaveEnd", 1.5f, Jingles.WaveEnd),
        new("WaveStart", 1.5f, Jingles.WaveStart),
        new("LevelComplete", 3.0f, Jingles.LevelComplete),
        new("LevelFailed", 3.0f, Jingles.LevelFailed),
        new("MenuMusic", 16.5f, null),
        new("FightMusic", 16.5f, null),
    ];

    /// <summary>A sound by its catalogue name.</summary>
    public AudioClip Get(string name) => name switch
    {
        "MenuMusic" => MenuMusic,
        "FightMusic" => FightMusic,
        _ => effects.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound is called \"{name}\""),
    };

    public IReadOnlyList<AudioClip> LightHits => [Get("LightHit1"), Get("LightHit2"), Get("LightHit3")];
    public IReadOnlyList<AudioClip> HeavyHits => [Get("HeavyHit1"), Get("HeavyHit2"), Get("HeavyHit3")];
    public IReadOnlyList<AudioClip> HurtVoices => [Get("Hurt1"), Get("Hurt2"), Get("Hurt3"), Get("Hurt4")];
    public AudioClip Death => Get("Death");
    public AudioClip Whoosh => Get("Whoosh");
    public AudioClip KnifeHit => Get("KnifeHit");
    public AudioClip BodyDrop => Get("BodyDrop");
    public AudioClip CarHorn => Get("CarHorn");
    public AudioClip Tell => Get("Tell");
    /// <summary>One key stroke per 0.1 s when looped: the briefing types a character every 0.1 s.</summary>
    public AudioClip TypingTick => Get("TypingTick");
    public AudioClip ButtonClick => Get("ButtonClick");
    public AudioClip Selection => Get("Selection");
    public AudioClip Navigation => Get("Navigation");
    public AudioClip WaveEnd => Get("WaveEnd");
    public AudioClip WaveStart => Get("WaveStart");
    public AudioClip LevelComplete => Get("LevelComplete");
    public AudioClip LevelFailed => Get("LevelFailed");
    public AudioClip MenuMusic => menuMusic.Value;
    public AudioClip FightMusic => fightMusic.Value;
}
