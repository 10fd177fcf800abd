/*
 * Loads the showcase scene into a headless world and drives it by steps, checking its clips, its
 * button and its automatic changes of move. Each test gets its world and director from Open, then
 * watches the director's fighters, label and current clip.
 */
using TenBlocks.Desktop;
using TenBlocks.Desktop.Showcase;

namespace TenBlocks.Desktop.Tests.Showcase;

public class ShowcaseSceneTests
{
    /// <summary>
    /// The scenes must be registered before one is loaded by index, and a step runs before the
    /// director is looked up. The caller owns the returned host and has to dispose of it.
    /// </summary>
    static (HeadlessHost Host, ShowcaseDirector Director) Open()
    {
        var host = new HeadlessHost();
        SceneCatalog.Register(host.World);
        host.World.Scenes.LoadNow(SceneCatalog.ShowcaseIndex);
        host.Step();
        var director = Assert.Single(TenBlocks.Engine.Object.FindObjectsOfType<ShowcaseDirector>());
        return (host, director);
    }

    [Fact]
    public void Every_showcase_clip_is_in_the_game_library_and_becomes_an_animator_state()
    {
        foreach (var name in ShowcaseFighter.ClipNames) Assert.Equal(name, ShowcaseFighter.Clip(name).name);
        var (host, director) = Open();
        using var _ = host;
        Assert.Equal(2, director.fighters.Count);
        // A clip can exist in the library and still be missing from an animator, so each fighter
        // is asked for each state by the hash of its name.
        foreach (var f in director.fighters)
            foreach (var name in ShowcaseFighter.ClipNames)
                Assert.True(f.animator.HasState(0, Animator.StringToHash(name)), name);
        Assert.NotNull(TenBlocks.Engine.Camera.main);
    }

    [Fact]
    public void The_button_moves_both_fighters_on_and_the_label_follows()
    {
        var (host, director) = Open();
        using var _ = host;
        var before = director.fighters.Select(f => f.ClipName).ToArray();
        var button = Assert.Single(TenBlocks.Engine.Object.FindObjectsOfType<Button>());
        button.onClick.Invoke();
        host.Step(20);
        var after = director.fighters.Select(f => f.ClipName).ToArray();
        Assert.All(before.Zip(after), p => Assert.NotEqual(p.First, p.Second));
        // The label is checked against the first fighter's clip only.
        Assert.Contains(after[0], director.label!.text, StringComparison.Ordinal);
        // The animator may still be blending after these steps, so the new clip can be either the
        // current state or the next one.
        Assert.True(director.fighters[0].animator.GetCurrentAnimatorStateInfo(0).IsName(after[0]) ||
                    director.fighters[0].animator.GetNextAnimatorStateInfo(0).IsName(after[0]));
    }

    [Fact]
    public void Blows_throw_sparks_and_the_moves_go_round_by_themselves()
    {
        var (host, director) = Open();
        using var _ = host;
        var first = director.CurrentClip;
        director.secondsPerClip = 1000f; // no clip changes (and no dust) while the sparks are counted
        int sparks = 0;
        var particles = host.World.GetSystem<ParticleWorld>();
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            // Sparks die out, so the highest count is kept; the count after the last step could be
            // 0 again.
            sparks = Math.Max(sparks, particles.Count);
        }
        Assert.True(sparks > 0, "the first fighter's attack never reached its impact");
        // The clip has not changed meanwhile, so the sparks belong to the opening move.
        Assert.Equal(first, director.CurrentClip);
        director.secondsPerClip = 0.5f;
        host.Step(40);
        Assert.NotEqual(first, director.CurrentClip);
    }
}
