namespace TenBlocks.Bench;

/// <summary>One benchmark: each is a small class in this project, found by name at start-up.</summary>
public interface IBenchmark
{
    /// <summary>The name given on the command line ("core", "physics", …).</summary>
    string Name { get; }

    string Description { get; }

    /// <summary>Runs and prints its figures to standard output.</summary>
    void Run(string[] args);
}
