namespace TenBlocks.Desktop;

/// <summary>
/// Finds the desktop back-ends that are built into this executable (sound, interface, devices) by
/// their type names, so the host attaches whichever of them exist without naming them at compile time.
/// </summary>
public static class ModuleLoader
{
    public static readonly string[] KnownModules =
    [
        "TenBlocks.Desktop.Input.RaylibInputSource",
        "TenBlocks.Desktop.Audio.RaylibAudioModule",
        "TenBlocks.Desktop.UI.UiRenderer",
    ];

    /// <summary>Creates each known back-end that exists; an input source becomes the world's input.</summary>
    public static List<IDesktopModule> Create(World world)
    {
        var modules = new List<IDesktopModule>();
        foreach (var name in KnownModules)
        {
            var type = typeof(ModuleLoader).Assembly.GetType(name);
            if (type is null || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null) continue;
            var instance = Activator.CreateInstance(type);
            if (instance is IInputSource input) world.Input.Source = input;
            if (instance is IDesktopModule module) modules.Add(module);
        }
        return modules;
    }
}
