using TenBlocks.Desktop.Rendering.Quality;

namespace TenBlocks.Desktop;

/// <summary>
/// Which quality preset the window draws with: the one given on the command line (and kept), else
/// the saved setting, read every frame so a change on the options screen shows at once. On a first
/// start with neither, a short measurement picks one and saves it.
/// </summary>
public sealed class QualityControl
{
    readonly SettingsStore settings;
    QualityProbe? probe;

    public QualityControl(SettingsStore settings, QualityPreset? given, bool measuring)
    {
        this.settings = settings;
        if (given is { } g) settings.SetInt(QualityPresets.Key, (int)g);
        else if (!settings.HasKey(QualityPresets.Key) && !measuring) probe = new QualityProbe();
    }

    /// <summary>Set by the benchmark, which steps through the presets itself.</summary>
    public QualityPreset? Override { get; set; }

    public bool Probing => probe is not null;

    public QualityPreset Current =>
        Override ?? probe?.Current ?? QualityPresets.FromStored(settings.GetInt(QualityPresets.Key));

    /// <summary>Takes the last frame's time while the first start's measurement runs.</summary>
    public void Record(double frameMs)
    {
        if (probe is null || !probe.Add(frameMs)) return;
        settings.SetInt(QualityPresets.Key, (int)probe.Current);
        Console.WriteLine($"Ten Blocks: picture quality set to {QualityPresets.Name(probe.Current)} for this machine (F3 shows it; change it in the options).");
        probe = null;
    }
}
