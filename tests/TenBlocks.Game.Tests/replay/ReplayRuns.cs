using TenBlocks.Game.Content.Scenes;
using TenBlocks.Game.Platform;
using TenBlocks.Game.Tests.EndToEnd;

namespace TenBlocks.Game.Tests.Replay;

/// <summary>Records a bot's fight headless and plays a replay back, as the command line does.</summary>
static class ReplayRuns
{
    /// <summary>How a fight stands: its fingerprint and the figures the command line's summary prints.</summary>
    public readonly record struct Outcome(ulong Hash, bool Playing, bool Won, bool Lost, int Wave, int TimeLeft, int Health);

    public static Outcome Now()
    {
        var gm = GameManager.instance;
        int health = vMeleeCombatInput.instance.GetComponent<PlayerHealth>()!.health;
        return new Outcome(FightStateHash.Of(gm), gm.isGame, gm.levelCompletePanel.activeSelf || gm.rateUsPanel.activeSelf,
            gm.levelFailedPanel.activeSelf, gm.wave, gm.time, health);
    }

    /// <summary>
    /// Frame times a window gives: around 60 a second with jitter, now and then a long one. The same
    /// list every time, so a test is exact.
    /// </summary>
    public static double WindowFrame(int i) => (i % 97) == 0 ? 0.05 : 1.0 / 60.0 + ((i * 7919 % 13) - 6) * 0.0004;

    /// <summary>The bot fights <paramref name="seconds"/> of a level (from the menu when asked); returns the replay and how the fight stood when it was cut off.</summary>
    public static (ReplayFile File, Outcome End) Record(string path, int level, int seed, double seconds, bool windowFrames = false, bool fromMenu = false, bool humanlike = false, bool survival = false)
    {
        if (fromMenu)
        {
            using var game = new GameLoopFixture(seed: seed);
            game.Host.World.GetSystem<FightRecorder>().TargetPath = path;
            game.PickFighterAndLevel(fighter: 0, level: level);
            game.WaitForFight();
            return Finish(game.Host, path, seconds, windowFrames);
        }
        using var host = new HeadlessHost(seed: seed);
        // The human-like bot rolls dice of its own; its fight must replay without it all the same.
        if (humanlike) host.World.Input.Source = new HumanlikeInput(inner: host.World.Input.Source);
        else AutoplayInput.Attach(host.World);
        host.World.GetSystem<FightRecorder>().TargetPath = path;
        FightScene.Load(host.World, level, fighter: 0, survival: survival);
        return Finish(host, path, seconds, windowFrames);
    }

    static (ReplayFile, Outcome) Finish(HeadlessHost host, string path, double seconds, bool windowFrames)
    {
        double run = 0;
        for (int i = 0; run < seconds; i++)
        {
            double dt = windowFrames ? WindowFrame(i) : host.FrameTime;
            host.Step(dt);
            run += dt;
        }
        var end = Now();
        host.World.GetSystem<FightRecorder>().Finish();
        return (ReplayFile.Read(File.ReadAllBytes(path), out string? error) ?? throw new InvalidOperationException(error), end);
    }

    /// <summary>Plays a replay to its end on a store of its own; returns the player (its verdict) and how the fight stood.</summary>
    public static (ReplayPlayer Player, bool Matched, Outcome End) Play(ReplayFile file)
    {
        using var host = new HeadlessHost(settings: SettingsStore.InMemory());
        var player = ReplayPlayer.Start(host.World, file);
        while (player.NextFrameTime is double dt) host.Step(dt);
        bool matched = player.Finish();
        return (player, matched, Now());
    }
}
