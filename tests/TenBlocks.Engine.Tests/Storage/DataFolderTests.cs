/*
 * Checks how the data folder is chosen and how its command-line option is read. Variables reach
 * DataFolder.Resolve through a lookup over a dictionary, so the cases don't depend on the
 * environment of the machine running them.
 */
namespace TenBlocks.Engine.Tests.Storage;

public class DataFolderTests
{
    /// <summary>
    /// Empty or blank values count as unset and fall through to the next source. A relative
    /// XDG_DATA_HOME is passed over too, which leaves the folder under HOME.
    /// </summary>
    [Theory]
    [InlineData("/from/option", "/from/env", "/xdg", "/home/kim", "/from/option")]
    [InlineData(null, "/from/env", "/xdg", "/home/kim", "/from/env")]
    [InlineData("", "  ", "/xdg", "/home/kim", "/xdg/tenblocks")]
    [InlineData(null, null, "relative/xdg", "/home/kim", "/home/kim/.local/share/tenblocks")]
    [InlineData(null, null, null, "/home/kim", "/home/kim/.local/share/tenblocks")]
    public void The_folder_comes_from_the_option_then_the_variable_then_the_desktop_default(
        string? option, string? env, string? xdg, string home, string expected)
    {
        var vars = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(option, k => vars.GetValueOrDefault(k)));
    }

    [Theory]
    [InlineData("/from/option", "/from/env", "/roaming", "/from/option")]
    [InlineData(null, "/from/env", "/roaming", "/from/env")]
    [InlineData(null, null, "/roaming", "/roaming/TenBlocks")]
    [InlineData(null, "", "/roaming with spaces/ünïcödé", "/roaming with spaces/ünïcödé/TenBlocks")]
    public void On_windows_the_default_is_the_roaming_application_data_folder(string? option, string? env, string appData, string expected)
    {
        // The XDG and HOME values are filled in to show that they have no say once windows is
        // true.
        var vars = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = env, ["APPDATA"] = appData, ["XDG_DATA_HOME"] = "/xdg", ["HOME"] = "/home/kim",
        };
        Assert.Equal(expected, DataFolder.Resolve(option, k => vars.GetValueOrDefault(k), windows: true));
    }

    /// <summary>
    /// An option given last with no value after it yields null, just as when it is absent.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed", "3", "--data-dir", "/d" }, "/d")]
    [InlineData(new[] { "--data-dir=/e" }, "/e")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new string[0], null)]
    public void The_option_is_found_in_either_spelling(string[] args, string? expected) =>
        Assert.Equal(expected, DataFolder.FindOption(args));
}
