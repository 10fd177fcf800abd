using TenBlocks.Game.Content.Scenes;

namespace TenBlocks.Game;

/// <summary>
/// A short throwaway fight, played by the autoplay bot in a world of its own, so that the runtime
/// has compiled and optimised the fight's code before the player's first fight: otherwise the first
/// blows, falls and wave changes of a session stall while it does. Nothing of it reaches the
/// player's world, settings or replays (its host keeps a data folder of its own and removes it).
/// </summary>
public static class FightWarmUp
{
    /// <summary>Level 10 has every kind of gang member, stars, a leader and traffic.</summary>
    public const int Level = 10;

    /// <summary>Half a minute of fighting: long enough for the hot code to be recompiled optimised.</summary>
    public const int Frames = 1800;

    /// <summary>Plays the warm-up fight on the calling thread; returns how many of its frames were fighting.</summary>
    public static int Play(int level = Level, int frames = Frames)
    {
        using var host = new HeadlessHost(1.0 / 60.0, seed: 1);
        var devices = host.World.Input.Source;
        host.World.Input.Source = new AutoplayInput(devices);
        FightScene.Load(host.World, level, fighter: 0, menu: static _ => { });
        int fighting = 0;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            if (GameManager.instance.isGame) fighting++;
        }
        return fighting;
    }

    /// <summary>
    /// Plays the warm-up on a background thread of low priority; a fault only ends the warm-up. Null,
    /// and nothing played, where the code was compiled ahead of time (the Linux download).
    /// </summary>
    public static Thread? Start()
    {
        if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeCompiled) return null;
        var thread = new Thread(static () =>
        {
            try { _ = Play(); }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Debug.LogWarning($"The warm-up fight stopped early: {e.Message}");
            }
        })
        { IsBackground = true, Name = "fight warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }
}
