namespace TenBlocks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.WriteLine(HelpText.Text);
            return 0;
        }
        if (parsed.Error is not null || parsed.Options is null)
        {
            Console.Error.WriteLine($"Ten Blocks: {parsed.Error}");
            return 64;
        }
        try
        {
            return parsed.Options.Headless ? HeadlessRun.Run(parsed.Options) : DesktopHost.Run(parsed.Options);
        }
        catch (IOException ex)
        {
            Console.Error.WriteLine($"Ten Blocks: {ex.Message}");
            return 74;
        }
    }
}
