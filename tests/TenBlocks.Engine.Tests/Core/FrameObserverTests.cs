/*
 * Checks that a frame observer hears a begin and an end around each piece of a frame, in the order
 * in which the pieces run. The watcher and a Recorder write to one journal, so call-outs appear
 * between the marks that enclose them. The test compares the opening entries exactly, then the
 * order of the remaining top-level phases, and lastly steps with the observer removed.
 */
namespace TenBlocks.Engine.Tests.Core;

public class FrameObserverTests
{
    /// <summary>Writes what it is told into the same journal as the behaviours, nesting shown by depth.</summary>
    sealed class Watcher(List<string> journal) : IFrameObserver
    {
        int depth;
        /// <summary>
        /// Depth goes up before writing here and down after writing in End, so a pair carries the
        /// same number of marks: "&gt;&gt;PhysicsStage refresh" is closed by "&lt;&lt;PhysicsStage
        /// refresh".
        /// </summary>
        public void Begin(FramePhase phase, object subject) { journal.Add($"{new string('>', ++depth)}{phase} {Name(subject)}"); }
        public void End(FramePhase phase, object subject) { journal.Add($"{new string('<', depth--)}{phase} {Name(subject)}"); }
        static string Name(object subject) => subject switch { Behaviour b => b.gameObject.name, string s => s, _ => subject.GetType().Name };
    }

    [Fact]
    public void An_observer_is_told_of_every_piece_of_the_frame_in_order_around_the_call_outs_themselves()
    {
        using var host = new HeadlessHost(frameTime: 0.02);
        var journal = new List<string>();
        Recorder.Next = journal;
        try { new GameObject("a").AddComponent<Recorder>(); }
        finally { Recorder.Next = null; }
        host.World.GetSystem<PhysicsWorld>();
        // Drops the Awake and OnEnable entries written during AddComponent, so the journal starts
        // with the observed frame.
        journal.Clear();
        host.World.Observer = new Watcher(journal);
        host.Step();

        string[] expected =
        [
            ">Input World", "<Input World",
            ">FrameStart PhysicsWorld", "<FrameStart PhysicsWorld",
            ">Start a", "a.Start@1", "<Start a",
            ">FixedUpdate a", "a.FixedUpdate@1", "<FixedUpdate a",
            ">PhysicsStep PhysicsWorld",
        ];
        Assert.Equal(expected, journal.Take(expected.Length));
        // The physics step's stages nest inside it, and the frame goes on in its own order.
        Assert.Equal(">>PhysicsStage refresh", journal[expected.Length]);
        // Keeps only begin marks of depth one, cuts each down to its phase name, and removes
        // repeats, since a phase may be reported once per subject.
        Assert.Equal(
            ["RoutinesAfterPhysics", "Update", "Routines", "Invocations", "AnimationStep", "LateUpdate", "AfterLateUpdate", "EndOfFrame"],
            journal.Where(e => e.StartsWith('>') && !e.StartsWith(">>", StringComparison.Ordinal)).Select(e => e[1..].Split(' ')[0])
                .SkipWhile(p => p != "RoutinesAfterPhysics").Distinct());
        Assert.Equal(journal.Count(e => e.StartsWith('>')), journal.Count(e => e.StartsWith('<')));
        Assert.Contains("a.Update@1", journal[journal.IndexOf(">Update a")..journal.IndexOf("<Update a")]);

        // Without an observer the frame runs as before.
        host.World.Observer = null;
        journal.Clear();
        host.Step();
        // Watcher entries have a space between phase and name, while Recorder entries for "a" have
        // none, so a space would betray a call to the removed observer.
        Assert.All(journal, e => Assert.DoesNotContain(' ', e));
    }
}
