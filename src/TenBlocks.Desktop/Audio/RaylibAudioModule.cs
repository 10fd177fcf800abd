namespace TenBlocks.Desktop;

/// <summary>
/// Gives the world's audio system a real sound device for as long as the window is open.
/// With <c>--mute</c>, or when no device opens, the system stays on its silent device, which
/// still keeps time; either way one log line says so and nothing throws.
/// </summary>
public sealed class RaylibAudioModule : IDesktopModule
{
    World? world;
    RaylibAudioBackend? backend;

    /// <summary>True once a real device is playing.</summary>
    public bool IsAudible => backend is not null;

    public void Attach(World world, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        this.world = world;
        if (options.Mute)
        {
            Debug.LogInfo("Audio: muted from the command line");
            return;
        }
        var candidate = new RaylibAudioBackend();
        try
        {
            if (world.GetSystem<AudioSystem>().UseBackend(candidate)) backend = candidate;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Debug.LogWarning($"Audio: the sound library could not be loaded ({ex.Message}); the game runs silently");
        }
        if (backend is null) world.Toasts.Show(NoSoundToast);
    }

    /// <summary>Said once, at start-up, when no sound device opened.</summary>
    public const string NoSoundToast = "No sound device found: the game plays silently";

    public void BeforeFrame(World world)
    {
        if (backend is null) return;
        var audio = world.GetSystem<AudioSystem>();
        // The system drops a device that failed; stop feeding it then.
        if (!ReferenceEquals(audio.Backend, backend)) { backend = null; return; }
        backend.Feed();
    }

    public void Detach()
    {
        if (backend is not null && world is not null)
        {
            var audio = world.GetSystem<AudioSystem>();
            if (ReferenceEquals(audio.Backend, backend)) audio.Dispose(); // back to silent; closes the device
        }
        backend = null;
        world = null;
    }
}
