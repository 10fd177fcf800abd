/*
 * Plays every chosen level and seed one after another in this process and prints a line per level.
 * Play loads a fight, steps it until FightSetup.Ended reports the end or 900 simulated seconds
 * pass, and reads the result from the game's singletons while the host is still alive.
 */
using System.Globalization;
using TenBlocks.Game;

namespace TenBlocks.Bench.Fight;

/// <summary>
/// The bot's record: every level (or --levels=a-b) played with seeds 1 to 10 (or --seeds=a-b),
/// one line per level with the won seeds and the fighter's health left.
/// </summary>
public sealed class BotSweepBenchmark : IBenchmark
{
    public string Name => "botsweep";
    public string Description => "levels 1-10 x seeds 1-10 played by the bot: win rate per level";

    const double FrameTime = FightSetup.FrameTime;
    const double MaxSeconds = 900;

    public void Run(string[] args)
    {
        var (l0, l1) = FightSetup.RangeOption(args, "--levels=", 1, 10);
        var (s0, s1) = FightSetup.RangeOption(args, "--seeds=", 1, 10);
        for (int level = l0; level <= l1; level++)
        {
            var line = new List<string>();
            int wins = 0;
            for (int seed = s0; seed <= s1; seed++)
            {
                var (won, health, seconds, wave) = Play(level, seed);
                if (won) wins++;
                // For example, "3:W75/w4/120s" means seed 3 was won with 75 health in wave 4 after
                // 120 s.
                line.Add(string.Create(CultureInfo.InvariantCulture, $"{seed}:{(won ? "W" : "L")}{health}/w{wave}/{seconds:0}s"));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {level,2}: {wins}/{s1 - s0 + 1}  {string.Join(' ', line)}"));
        }
    }

    static (bool won, int health, double seconds, int wave) Play(int level, int seed)
    {
        using var host = FightSetup.Load(level, seed);
        host.Step();
        // Passed by reference to every Ended call, so it must outlive the loop's single frames.
        bool started = false;
        int frames = 0;
        for (; frames < MaxSeconds / FrameTime; frames++)
        {
            host.Step();
            if (FightSetup.Ended(ref started)) break;
        }
        var end = GameManager.instance;
        int health = vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health;
        // A fight cut off by the time limit still has isGame set and so counts as lost.
        bool won = !end.isGame && health > 0 && !end.levelFailedPanel.activeSelf;
        Time.timeScale = 1f;
        // Seconds are frames times the frame length, so they do not depend on the machine's speed.
        return (won, health, frames * FrameTime, end.wave);
    }
}
