namespace TenBlocks.Desktop;

/// <summary>Everything the command line asked for. Defaults are an ordinary windowed game.</summary>
public sealed record DesktopOptions
{
    public string? DataDir { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public bool Mute { get; init; }
    public bool NoAds { get; init; }
    public int? Seed { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Seconds of running before the screenshot is taken.</summary>
    public double ScreenshotAfter { get; init; } = 3.0;
    public bool Headless { get; init; }
    /// <summary>Frames to run before quitting (headless, or a windowed run that stops by itself).</summary>
    public int? Frames { get; init; }
    public int? BenchFrames { get; init; }
    /// <summary>A bench measures the frames as they come, so it warms nothing up behind them.</summary>
    public bool WarmUpFight => BenchFrames is null;
    /// <summary>Frames of an empty window measured before the bench, to compare against.</summary>
    public int? BenchEmptyFrames { get; init; }
    /// <summary>The fight's first wave filled to this many gang members, to measure a crowd.</summary>
    public int? Gang { get; init; }
    /// <summary>The scene to open: "showcase", "menu", "fight" or "district" (a look at one level's streets).</summary>
    public string Scene { get; init; } = "menu";
    public int? Level { get; init; }
    public int? Fighter { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>The human-like bot plays instead of the autoplay bot.</summary>
    public bool HumanBot { get; init; }
    /// <summary>The picture's quality preset to use and keep; null keeps the saved one (or, on a first start, measures one).</summary>
    public Rendering.Quality.QualityPreset? Quality { get; init; }
    /// <summary>Play one whole fight in the window, quit two seconds after its end card and list its slow frames with what happened in them.</summary>
    public bool FrameReport { get; init; }
    /// <summary>Show the frame statistics (F3) from the first frame.</summary>
    public bool Stats { get; init; }
    /// <summary>Set the saved progress aside (nothing is deleted) and start afresh.</summary>
    public bool ResetProgress { get; init; }
    /// <summary>Write this run's fight replay here instead of the replays folder.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Play this replay (in the window, or with --headless print how it ended).</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Check the districts, gang and fighters against what the fight expects, print each fault, and quit.</summary>
    public bool CheckContent { get; init; }
    /// <summary>Write the game's icon files into this folder and quit (the packages are built with them).</summary>
    public string? IconsFolder { get; init; }
}
