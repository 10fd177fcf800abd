using System.Globalization;
using TenBlocks.Game;
using TenBlocks.Game.Referee;

namespace TenBlocks.Bench.Fight.Balance;

/// <summary>Which bot plays one fight, on which difficulty, level and seed.</summary>
readonly record struct BalanceJob(string bot, int difficulty, int level, int seed)
{
    public const string Human = "human";
    public const string Masher = "masher";
    public const string Skilled = "skilled";
    public const string Autoplay = "autoplay";

    /// <summary>The human-like bot's manner for each of its players (the autoplay bot has none).</summary>
    public static HumanPlayerProfile? Profile(string bot) => bot switch
    {
        Human => HumanPlayerProfile.Typical,
        Masher => HumanPlayerProfile.Masher,
        Skilled => HumanPlayerProfile.Skilled,
        _ => null,
    };

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{bot}:{difficulty}:{level}:{seed}");

    public static BalanceJob Parse(string text)
    {
        var f = text.Split(':');
        return new BalanceJob(f[0], Int(f[1]), Int(f[2]), Int(f[3]));
    }

    static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}

/// <summary>
/// How one fight went: won or not, the time and health left, the damage dealt to the gang (and by
/// stars), and what the referee wrote down.
/// </summary>
readonly record struct BalanceOutcome(BalanceJob job, bool won, int timeLeft, int healthLeft, int dealt, int byStars, double seconds,
    BotHabits habits, IReadOnlyList<string> breaches)
{
    const string Mark = "fight ";
    const string BreachMark = "breach ";

    /// <summary>The lines a worker prints and the runner reads back: each breach, then the fight.</summary>
    public IEnumerable<string> ToLines()
    {
        foreach (var b in breaches) yield return BreachMark + job + " " + b;
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{Mark}{job} {(won ? 1 : 0)} {timeLeft} {healthLeft} {dealt} {byStars} {seconds:0.00} {habits.fighting:0.00} {habits.presses} {habits.blocks} {habits.stars} {habits.counters} {habits.guarded} {habits.timedGuards} {habits.blockedBlows}");
    }

    /// <summary>Reads a worker's lines back into fights, each with the breaches printed before it.</summary>
    public static List<BalanceOutcome> FromLines(IEnumerable<string> lines)
    {
        var fights = new List<BalanceOutcome>();
        var breaches = new List<string>();
        foreach (var line in lines)
        {
            if (line.StartsWith(BreachMark, StringComparison.Ordinal))
            {
                breaches.Add(line[BreachMark.Length..].Split(' ', 2)[1]);
                continue;
            }
            if (!line.StartsWith(Mark, StringComparison.Ordinal)) continue;
            var f = line[Mark.Length..].Split(' ');
            int I(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
            fights.Add(new BalanceOutcome(BalanceJob.Parse(f[0]), I(1) == 1, I(2), I(3), I(4), I(5),
                double.Parse(f[6], CultureInfo.InvariantCulture),
                new BotHabits(double.Parse(f[7], CultureInfo.InvariantCulture), I(8), I(9), I(10), I(11), I(12), I(13), I(14)), breaches));
            breaches = new List<string>();
        }
        return fights;
    }
}

/// <summary>
/// How the human-like bot played one fight: seconds of fighting, attack and star presses, blocks held,
/// stars thrown, counters landed, blows that met a member's guard, gang blows met by a timed guard and by any guard.
/// </summary>
readonly record struct BotHabits(double fighting, int presses, int blocks, int stars, int counters, int guarded, int timedGuards, int blockedBlows);

/// <summary>Plays one fight headless from the briefing to its end, keeping count of the damage the gang takes.</summary>
static class BalanceFight
{
    const double MaxSeconds = 900;

    public static BalanceOutcome Play(BalanceJob job)
    {
        HumanlikeInput? human = null;
        Func<IInputSource, IInputSource> player = BalanceJob.Profile(job.bot) is { } manner
            ? devices => human = new HumanlikeInput(manner, inner: devices)
            : devices => new AutoplayInput(devices);
        using var host = FightSetup.Load(job.level, job.seed, player, job.difficulty);
        var tally = new Dictionary<EnemyHealth, (int first, int last, int stars)>();
        var gang = new List<GameObject>();
        host.Step();
        var referee = new GameObject("Referee").AddComponent<FightReferee>();
        bool started = false;
        int frames = 0, fighting = 0;
        for (; frames < MaxSeconds / FightSetup.FrameTime; frames++)
        {
            host.Step();
            if (GameManager.instance.isGame) fighting++;
            Count(gang, tally);
            if (FightSetup.Ended(ref started)) break;
        }
        var gm = GameManager.instance;
        if (!FightSetup.Ended(ref started)) referee.Record(RefereeRule.Unfinished, "still fighting long after the timer ran out");
        int health = vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health;
        bool won = !gm.isGame && health > 0 && !gm.levelFailedPanel.activeSelf;
        Time.timeScale = 1f;
        int dealt = tally.Values.Sum(t => t.first - t.last);
        int stars = tally.Values.Sum(t => t.stars);
        var breaches = referee.breaches.Select(b => b.ToString().Trim()).ToList();
        var habits = human is null ? default
            : new BotHabits(fighting * FightSetup.FrameTime, human.Punches + human.Kicks + human.StrongAttacks + human.Stars, human.Blocks, human.Stars,
                vMeleeCombatInput.instance.counters, vMeleeCombatInput.instance.guarded, vMeleeCombatInput.instance.timedGuards, vMeleeCombatInput.instance.blockedBlows);
        return new BalanceOutcome(job, won, Math.Max(0, gm.time), health, dealt, stars, frames * FightSetup.FrameTime, habits, breaches);
    }

    /// <summary>Every member on the street, as it stands this frame; the first sight of one is its starting health.</summary>
    static void Count(List<GameObject> gang, Dictionary<EnemyHealth, (int first, int last, int stars)> tally)
    {
        GameObject.FindGameObjectsWithTag("Enemy", gang);
        foreach (var e in gang)
        {
            if (e.GetComponent<EnemyHealth>() is not { } h) continue;
            int first = tally.TryGetValue(h, out var t) ? t.first : h.health;
            tally[h] = (first, h.health, h.starDamageTaken);
        }
    }
}
