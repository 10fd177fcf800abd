using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game.Referee;

public enum FightOutcome { Won, Lost, Unfinished }

/// <summary>What the referee saw of one fight.</summary>
public sealed record RefereeReport(int level, int seed, FightOutcome outcome, float seconds, IReadOnlyList<Breach> breaches);

/// <summary>
/// One whole fight played headless by a bot under the referee's eye: the fight scene of
/// the level is loaded the way the menu hands over to it, the bot presses start and fights until
/// the level is won or lost (or well past its timer), and the referee's breaches come back.
/// </summary>
public static class RefereeRun
{
    public const double FrameTime = 1.0 / 60.0;
    /// <summary>After its timer a level must end within this many seconds.</summary>
    const float Overtime = 30f;
    /// <summary>After the fight stops, the win or loss card has this long to show.</summary>
    const float CardWait = 5f;

    /// <param name="human">Plays with the human-like bot (slower to react, misses now and then) instead of the autoplay bot.</param>
    public static RefereeReport Play(int level, int seed, int fighter = 0, bool human = false)
    {
        using var host = new HeadlessHost(FrameTime, seed);
        try
        {
            Platform.Platform.UseFakes();
            Time.timeScale = 1f;
            if (human) host.World.Input.Source = new HumanlikeInput(inner: host.World.Input.Source);
            else AutoplayInput.Attach(host.World);
            FightScene.Load(host.World, level, fighter, menu: static _ => { });
            host.Step();
            var referee = new GameObject("Referee").AddComponent<FightReferee>();
            var outcome = PlayOut(host, referee);
            return new RefereeReport(level, seed, outcome, Time.time, referee.breaches);
        }
        finally
        {
            Time.timeScale = 1f;
        }
    }

    static FightOutcome PlayOut(HeadlessHost host, FightReferee referee)
    {
        var gm = GameManager.instance;
        float limit = LevelManager.instance.time + Overtime + 60f; // the briefing is typed out first
        bool started = false;
        float endedAt = -1f;
        while (Time.time < limit)
        {
            host.Step();
            if (gm.isGame) { started = true; continue; }
            if (!started || gm.introductionPanel.activeSelf) continue;
            if (endedAt < 0f) endedAt = Time.time;
            var outcome = Outcome(gm);
            if (outcome != FightOutcome.Unfinished) return outcome;
            if (Time.time - endedAt > CardWait)
            {
                referee.Record(RefereeRule.Unfinished, "the fight stopped with neither a win nor a loss");
                return FightOutcome.Unfinished;
            }
        }
        referee.Record(RefereeRule.Unfinished, started ? "still fighting long after the timer ran out" : "the fight never started");
        return FightOutcome.Unfinished;
    }

    static FightOutcome Outcome(GameManager gm) =>
        gm.levelFailedPanel.activeSelf ? FightOutcome.Lost
        : gm.ShowsWinCard ? FightOutcome.Won
        : FightOutcome.Unfinished;
}
