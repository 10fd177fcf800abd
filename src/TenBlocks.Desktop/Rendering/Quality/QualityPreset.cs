namespace TenBlocks.Desktop.Rendering.Quality;

/// <summary>The picture's quality, as kept in the setting "quality": 0 Low, 1 Medium, 2 High.</summary>
public enum QualityPreset { Low = 0, Medium = 1, High = 2 }

/// <summary>What a preset switches on in the renderer.</summary>
public readonly record struct QualityLook(bool FullShader, int ShadowMapSize, bool Multisample, float ShadowReach = 1f, bool Surfaces = false, bool EdgeSmoothing = false)
{
    /// <summary>Soft halos round lamps and neon (blended over the picture); Low keeps the glowing shapes without them.</summary>
    public bool Halos => ShadowMapSize > 0;

    /// <summary>Clouds of three layered sizes of noise; Low's sky keeps one, for less pixel work.</summary>
    public bool LayeredClouds => ShadowMapSize > 0;

    /// <summary>
    /// Low: the plain look with round blob shadows. Medium: the plain look under the sun's shadow map,
    /// with the surfaces painted per pixel and edges smoothed by a pass over the finished picture.
    /// High: surface patterns (windows, bricks, road lines), corner shade, a finer map and multisampled edges.
    /// </summary>
    public static QualityLook Of(QualityPreset preset) => preset switch
    {
        QualityPreset.High => new(true, 2048, true),
        // Medium's shadows reach less far around the fight, so fewer casters are drawn twice.
        QualityPreset.Medium => new(false, 1024, false, 0.5f, Surfaces: true, EdgeSmoothing: true),
        _ => new(false, 0, false),
    };

    public bool SunShadows => ShadowMapSize > 0;
}

public static class QualityPresets
{
    /// <summary>The setting the options screen writes and the renderer follows from one frame to the next.</summary>
    public const string Key = TenBlocks.Game.GameOptions.Quality;

    public static readonly QualityPreset[] All = [QualityPreset.Low, QualityPreset.Medium, QualityPreset.High];

    public static string Name(QualityPreset p) => p switch { QualityPreset.High => "High", QualityPreset.Medium => "Medium", _ => "Low" };

    /// <summary>A stored value as a preset; anything out of range reads as the options screen's default (Low).</summary>
    public static QualityPreset FromStored(int value) =>
        value is >= 0 and <= 2 ? (QualityPreset)value : (QualityPreset)TenBlocks.Game.GameOptions.Default(Key);

    /// <summary>"low", "medium", "high" or 0–2, as given to --quality.</summary>
    public static bool TryParse(string text, out QualityPreset preset)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "0" or "low": preset = QualityPreset.Low; return true;
            case "1" or "medium": preset = QualityPreset.Medium; return true;
            case "2" or "high": preset = QualityPreset.High; return true;
            default: preset = QualityPreset.Low; return false;
        }
    }
}
