/*
 * Parses the command line, picks one job and turns its outcome into the exit code. Help, version
 * and the icon export return 0, a command line that gives no options 64, and an I/O or access
 * failure during a job 74; the content check and the two runs supply their own code. Other
 * exceptions are not caught here.
 */
using TenBlocks.Game;

namespace TenBlocks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        var parsed = CommandLineParser.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.WriteLine(HelpText.Text);
            return 0;
        }
        if (parsed.ShowVersion)
        {
            Console.WriteLine($"Ten Blocks {GameVersion.Text}");
            return 0;
        }
        if (parsed.Error is not null || parsed.Options is null)
        {
            Console.Error.WriteLine($"Ten Blocks: {parsed.Error}");
            return 64;
        }
        try
        {
            // The check and the icon export return before the reset below, so combining them with
            // it leaves saved progress untouched.
            if (parsed.Options.CheckContent) return ContentCheckRun.Run();
            if (parsed.Options.IconsFolder is { } icons)
            {
                foreach (var written in Branding.IconFiles.WriteAll(icons)) Console.WriteLine(written);
                return 0;
            }
            // Must precede the run, which would otherwise start on the old progress.
            if (parsed.Options.ResetProgress) ResetProgress(parsed.Options);
            return parsed.Options.Headless ? HeadlessRun.Run(parsed.Options) : DesktopHost.Run(parsed.Options);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The store itself never throws; this is a folder or file the player named that cannot be used.
            Console.Error.WriteLine($"Ten Blocks: {ex.Message}");
            return 74;
        }
    }

    /// <summary>
    /// Moves saves aside under a label made from the current time and names them on the error
    /// stream; an empty list means nothing was saved.
    /// </summary>
    static void ResetProgress(DesktopOptions options)
    {
        string folder = DataFolder.Resolve(options.DataDir);
        var moved = SettingsStore.SetAsideAll(folder, SettingsStore.ResetLabel(DateTime.Now));
        Console.Error.WriteLine(moved.Count == 0
            ? $"Ten Blocks: there was no saved progress in '{folder}'; starting afresh."
            : $"Ten Blocks: the saved progress was set aside as {string.Join(", ", moved.Select(m => $"'{Path.GetFileName(m)}'"))} in '{folder}'; starting afresh.");
    }
}
