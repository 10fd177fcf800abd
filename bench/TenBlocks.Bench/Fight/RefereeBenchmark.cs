using System.Globalization;
using TenBlocks.Game.Referee;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// The referee over whole fights: every level (or --levels=a-b) with seeds 1 to 10 (or --seeds=a-b)
/// played by the autoplay bot (or, with --human, the human-like one), each breach listed with its level, seed, time and rule, then the count per
/// rule and a last line "breaches: N".
/// </summary>
public sealed class RefereeBenchmark : IBenchmark
{
    public string Name => "referee";
    public string Description => "levels 1-10 x seeds 1-10 played by the bot under the referee: every breach, then breaches: N";

    public void Run(string[] args)
    {
        var (l0, l1) = FightSetup.RangeOption(args, "--levels=", 1, 10);
        var (s0, s1) = FightSetup.RangeOption(args, "--seeds=", 1, 10);
        bool human = args.Contains("--human");
        var perRule = RefereeRules.All.ToDictionary(r => r, _ => 0);
        int total = 0;
        for (int level = l0; level <= l1; level++)
            for (int seed = s0; seed <= s1; seed++)
            {
                var report = RefereeRun.Play(level, seed, human: human);
                foreach (var b in report.breaches)
                {
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level,2} seed {seed,2} {b}"));
                    perRule[b.rule]++;
                    total++;
                }
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"level {level,2} seed {seed,2}: {report.outcome.ToString().ToLowerInvariant()} after {report.seconds:0} s, {report.breaches.Count} breaches"));
            }
        foreach (var (rule, n) in perRule) Console.WriteLine($"{rule.Title(),-20} {n}");
        Console.WriteLine($"breaches: {total}");
    }
}
