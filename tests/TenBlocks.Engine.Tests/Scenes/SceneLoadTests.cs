/*
 * Checks when a scene load takes effect and what survives it. MakeHost registers two scenes with
 * one ticking object each and loads the first, so a test can tell from the Ticker which scene ran
 * and for how many frames. Loads requested through SceneManager swap at the end of a frame, while
 * LoadNow swaps during the call.
 */
namespace TenBlocks.Engine.Tests.Scenes;

public class SceneLoadTests
{
    sealed class Ticker : Behaviour
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    /// <summary>A subsystem keeps its state for the world's whole life, as the audio listener's volume does.</summary>
    sealed class Keeper : WorldSystem
    {
        public float Volume = 1f;
        public int Unloads;
        protected internal override void SceneUnloaded() => Unloads++;
    }

    static HeadlessHost MakeHost()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register(0, "Menu", _ => new GameObject("menu thing").AddComponent<Ticker>());
        host.World.Scenes.Register(1, "Fight", _ => new GameObject("fight thing").AddComponent<Ticker>());
        host.World.Scenes.LoadNow(0);
        return host;
    }

    [Fact]
    public void Held_activation_keeps_the_old_scene_running_and_release_swaps_at_the_end_of_that_frame()
    {
        using var host = MakeHost();
        var old = GameObject.Find("menu thing")!.GetComponent<Ticker>()!;
        // The keeper is made by this first request, after MakeHost's own load, so it will count
        // only the unloading of Menu.
        var keeper = host.World.GetSystem<Keeper>();
        keeper.Volume = 0.25f;
        Time.timeScale = 0.5f;
        AudioListener.volume = 0f;
        Prefs.SetInt("coins", 40);

        var op = SceneManager.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        host.Step(10);
        // Progress stops at 0.9 while activation is held, and reaches 1 only with the swap.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        // The time scale of 0.5 does not thin out updates: ten frames still give ten calls.
        Assert.Equal(10, old.Updates);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);

        op.allowSceneActivation = true;
        host.Step();
        Assert.Equal(11, old.Updates); // the old scene ran the whole release frame
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.False(old.IsAlive);
        Assert.False(old.gameObject.IsAlive);
        // The list is compared whole, so an object left over from Menu would fail here.
        Assert.Equal(new[] { "fight thing" }, host.World.Objects.Select(o => o.name));
        Assert.Equal(new Scene("Fight", 1), SceneManager.GetActiveScene());

        // What outlives the load: time scale, subsystems (listener volume), the store.
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Same(keeper, host.World.GetSystem<Keeper>());
        Assert.Equal((0.25f, 1), (keeper.Volume, keeper.Unloads));
        Assert.Equal(40, Prefs.GetInt("coins"));

        host.Step();
        // The new object was made at the end of the frame before, too late for that frame's
        // updates, so this is its first.
        Assert.Equal(1, GameObject.Find("fight thing")!.GetComponent<Ticker>()!.Updates);
    }

    [Fact]
    public void Load_scene_replaces_the_scene_at_the_end_of_the_frame_and_pending_routines_and_invocations_go_with_it()
    {
        using var host = MakeHost();
        var old = GameObject.Find("menu thing")!.GetComponent<Ticker>()!;
        // This destroy falls due at 5 s, long after its target has gone with the old scene.
        Object.Destroy(old.gameObject, 5f);
        SceneManager.LoadScene(1);
        // LoadScene only asks for the change; the old scene lives until the step below ends.
        Assert.True(old.IsAlive);
        host.Step();
        Assert.False(old.IsAlive);
        Assert.Equal("Fight", SceneManager.GetActiveScene().name);
        // Six seconds run past the time of the delayed destroy, which must neither fail nor touch
        // the new scene's object.
        host.RunSeconds(6);
        Assert.Single(host.World.Objects);
    }

    [Fact]
    public void An_unknown_build_index_is_refused_at_the_call()
    {
        using var host = MakeHost();
        // Only 0 and 1 are registered. The exception comes from the call itself, with no frame
        // run.
        Assert.Throws<ArgumentOutOfRangeException>(() => SceneManager.LoadSceneAsync(7));
    }
}
