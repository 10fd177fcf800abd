namespace TenBlocks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Ten Blocks");
        return 0;
    }
}
