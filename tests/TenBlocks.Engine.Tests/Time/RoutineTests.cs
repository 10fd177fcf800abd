/*
 * Checks in which frame coroutines start, resume and stop, by stepping a HeadlessHost by hand. The
 * nested Host behaviour writes its start and each resume to Steps with the frame number, and the
 * tests compare those entries instead of measuring real time. Each test creates the HeadlessHost
 * first and then builds its game object on it through Make.
 */
using System.Collections;

namespace TenBlocks.Engine.Tests;


public class RoutineTests
{
    sealed class Host : Behaviour
    {
        public readonly List<string> Steps = new();

        /// <summary>
        /// A null wait resumes in the next frame. The same wait object is yielded on every pass,
        /// and Steps gets one entry for the start plus one per resume.
        /// </summary>
        public IEnumerator Waits(RoutineWait? wait, int times = 1)
        {
            Steps.Add($"begin@{Time.frameCount}");
            for (int i = 0; i < times; i++)
            {
                yield return wait;
                Steps.Add($"resumed@{Time.frameCount}:{Time.time:0.###}");
            }
        }

        public IEnumerator Outer()
        {
            Steps.Add("outer");
            // The inner routine runs up to its first yield inside this StartCoroutine call, so its
            // begin entry directly follows "outer".
            yield return StartCoroutine(Waits(new WaitForSeconds(0.5f)));
            Steps.Add($"outer done@{Time.frameCount}");
        }
    }

    static Host Make(HeadlessHost host) => new GameObject("routines").AddComponent<Host>();

    [Fact]
    public void The_first_step_runs_inside_the_start_call()
    {
        using var host = new HeadlessHost();
        var h = Make(host);
        h.StartCoroutine(h.Waits(null));
        Assert.Equal(new[] { "begin@0" }, h.Steps);
        host.Step();
        // One frame at sixty a second is 0.01667 s, which the three-decimal format shows as 0.017.
        Assert.Equal(new[] { "begin@0", "resumed@1:0.017" }, h.Steps);
    }

    [Fact]
    public void Wait_for_one_second_at_sixty_frames_resumes_in_the_frame_where_scaled_time_first_reaches_one()
    {
        using var host = new HeadlessHost();
        var h = Make(host);
        h.StartCoroutine(h.Waits(new WaitForSeconds(1f)));
        // 59 frames make about 0.983 s, just short of the wait, so only the begin entry may be
        // there.
        host.Step(59);
        Assert.Single(h.Steps);
        Assert.True(Time.time < 1f);
        host.Step();
        Assert.Equal("resumed@60:1", h.Steps[^1]);
    }

    /// <summary>
    /// At scale 0.5 a scaled second takes 120 frames, so 60 frames give no resume, while half a
    /// real second still takes 30. In the last case 6 frames are 0.1 s, and five resumes fit a
    /// fixed step of 0.02 s.
    /// </summary>
    [Theory]
    // time scale, wait kind, frames run, expected resumes
    [InlineData(0f, "real", 31, 1)]
    [InlineData(0f, "scaled", 120, 0)]
    [InlineData(0f, "frame", 3, 3)]
    [InlineData(0f, "fixed", 30, 0)]
    [InlineData(0.5f, "scaled", 60, 0)]
    [InlineData(0.5f, "scaled", 120, 1)]
    [InlineData(0.5f, "real", 30, 1)]
    [InlineData(1f, "fixed", 6, 5)]
    public void Real_time_waits_run_while_paused_and_scaled_ones_do_not(float timeScale, string kind, int frames, int resumes)
    {
        using var host = new HeadlessHost();
        var h = Make(host);
        Time.timeScale = timeScale;
        RoutineWait? wait = kind switch
        {
            "real" => new WaitForSecondsRealtime(0.5f),
            "scaled" => new WaitForSeconds(1f),
            "fixed" => new WaitForFixedUpdate(),
            _ => null,
        };
        h.StartCoroutine(h.Waits(wait, times: 100));
        host.Step(frames);
        // The begin entry is not a resume, so it is taken off.
        Assert.Equal(resumes, h.Steps.Count - 1);
    }

    [Fact]
    public void A_routine_waiting_for_another_resumes_when_that_one_ends()
    {
        using var host = new HeadlessHost();
        var h = Make(host);
        h.StartCoroutine(h.Outer());
        Assert.Equal(new[] { "outer", "begin@0" }, h.Steps);
        host.RunSeconds(0.5);
        Assert.Equal("resumed@30:0.5", h.Steps[2]);
        host.Step();
        // The inner routine ends in frame 30, and the outer one goes on a frame later, not in the
        // same frame.
        Assert.Equal("outer done@31", h.Steps[^1]);
    }

    public enum Stopper { DestroyObject, DeactivateObject, DeactivateParent, DisableBehaviour, StopAll, StopHandle }

    [Theory]
    [InlineData(Stopper.DestroyObject, false)]
    [InlineData(Stopper.DeactivateObject, false)]
    [InlineData(Stopper.DeactivateParent, false)]
    [InlineData(Stopper.DisableBehaviour, true)]
    [InlineData(Stopper.StopAll, false)]
    [InlineData(Stopper.StopHandle, false)]
    public void A_routine_stops_with_its_object_not_with_its_behaviour(Stopper stopper, bool runsOn)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var h = Make(host);
        h.transform.SetParent(parent.transform);
        // A hundred passes are far more than the eight frames run here, so the routine cannot end
        // by itself and IsDone can only come from the stopper.
        var handle = h.StartCoroutine(h.Waits(null, times: 100));
        host.Step(2);
        switch (stopper)
        {
            case Stopper.DestroyObject: Object.Destroy(h.gameObject); break;
            case Stopper.DeactivateObject: h.gameObject.SetActive(false); break;
            case Stopper.DeactivateParent: parent.SetActive(false); break;
            case Stopper.DisableBehaviour: h.enabled = false; break;
            case Stopper.StopAll: h.StopAllCoroutines(); break;
            case Stopper.StopHandle: h.StopCoroutine(handle); break;
        }
        // These frames let the stop take effect before the count is taken, so that only later
        // resumes decide the result.
        host.Step(3);
        int before = h.Steps.Count;
        // Coming back does not restart it either.
        if (stopper is Stopper.DeactivateObject) h.gameObject.SetActive(true);
        if (stopper is Stopper.DeactivateParent) parent.SetActive(true);
        host.Step(3);
        Assert.Equal(runsOn, h.Steps.Count > before);
        Assert.Equal(!runsOn, handle.IsDone);
    }

    [Fact]
    public void A_cached_wait_can_be_yielded_again_and_again()
    {
        // With 0.1 s a frame each 0.3 s wait lasts three frames, and every new wait must count
        // from its own yield: 3, 6, 9.
        using var host = new HeadlessHost(frameTime: 0.1);
        var h = Make(host);
        var every = new WaitForSeconds(0.3f);
        h.StartCoroutine(h.Waits(every, times: 3));
        host.Step(9);
        Assert.Equal(new[] { "begin@0", "resumed@3:0.3", "resumed@6:0.6", "resumed@9:0.9" }, h.Steps);
    }
}
