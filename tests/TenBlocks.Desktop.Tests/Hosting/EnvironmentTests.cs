/*
 * Checks how the data folder is chosen and how a display is detected, with the environment
 * variables supplied by the tests through a lookup function.
 */
using TenBlocks.Desktop;

namespace TenBlocks.Desktop.Tests.Hosting;

public class EnvironmentTests
{
    /// <summary>
    /// A name that is not listed makes FirstOrDefault return the default tuple, whose Value is
    /// null, just as for an unset variable.
    /// </summary>
    static Func<string, string?> Env(params (string Key, string Value)[] vars) =>
        key => vars.FirstOrDefault(v => v.Key == key).Value;

    [Fact]
    public void Data_folder_prefers_the_command_line_then_our_variable_then_xdg_then_home()
    {
        var all = Env(("TENBLOCKS_DATA_DIR", "/own"), ("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/u"));
        // Each call takes away the previous winner. The first two folders are used as given, while
        // the XDG folder gets a "tenblocks" subfolder.
        Assert.Equal(Path.GetFullPath("/cli"), DataFolder.Resolve("/cli", all));
        Assert.Equal(Path.GetFullPath("/own"), DataFolder.Resolve(null, all));
        Assert.Equal(Path.Combine("/xdg", "tenblocks"), DataFolder.Resolve(null, Env(("XDG_DATA_HOME", "/xdg"), ("HOME", "/home/u"))));
        // A relative XDG_DATA_HOME is invalid by the XDG rules and is ignored.
        Assert.Equal(Path.Combine("/home/u", ".local", "share", "tenblocks"),
            DataFolder.Resolve(null, Env(("XDG_DATA_HOME", "rel"), ("HOME", "/home/u"))));
    }

    [Fact]
    public void A_display_is_either_x11_or_wayland()
    {
        // On other systems the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        Assert.False(DisplayCheck.HasDisplay(Env()));
        Assert.True(DisplayCheck.HasDisplay(Env(("DISPLAY", ":99"))));
        Assert.True(DisplayCheck.HasDisplay(Env(("WAYLAND_DISPLAY", "wayland-0"))));
        Assert.Contains("xvfb-run -a", DisplayCheck.NoDisplayMessage, StringComparison.Ordinal);
    }
}
