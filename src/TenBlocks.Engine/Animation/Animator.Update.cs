/*
 * Runs an animator's frame. Advance steps the layers in order; within a layer the playing states
 * move on first, queueing the clip events they pass, and only then are transitions tested.
 * Playheads are kept in normalised time that is not wrapped, so on a looping state the whole part
 * counts passes and the fraction is the place within one. Events are dispatched once the layers
 * are done, and the pose is sampled last, so it reflects whatever the handlers changed.
 */
namespace TenBlocks.Engine;

public sealed partial class Animator
{
    readonly List<AnimationEvent> pendingEvents = new();
    readonly Pose finalPose = new();
    bool bindingSearched;

    /// <summary>One frame: every layer advances and takes its transitions, the passed events fire, the pose is applied.</summary>
    internal void Advance(float dt)
    {
        if (controller is null) return;
        float d = dt * speed;
        Vector3 rootDelta = Vector3.Zero;
        for (int l = 0; l < layers.Length; l++)
        {
            var travelled = AdvanceLayer(layers[l], d);
            // Only the base layer moves the object; root travel from higher layers is dropped.
            if (l == 0) rootDelta = travelled;
        }
        // Set even when applyRootMotion is off, so callers can read the travel and move the object
        // themselves.
        deltaPosition = applyRootMotion || rootDelta != Vector3.Zero ? transform.rotation * new Vector3(rootDelta.X, 0f, rootDelta.Z) : Vector3.Zero;
        if (applyRootMotion && deltaPosition != Vector3.Zero) transform.position += deltaPosition;

        DispatchEvents();
        // An event handler may have destroyed the object or cleared the controller.
        if (!IsAlive || controller is null) return;
        Sample();
    }

    /// <summary>Advances one layer and returns the root offset its playing states travelled, weighted by the fade.</summary>
    Vector3 AdvanceLayer(LayerRuntime layer, float d)
    {
        float fade = layer.InTransition ? layer.FadeWeight : 0f;
        // A frozen source is a pose held from an interrupted fade: its playhead still moves, but
        // it queues no events and adds no root travel.
        var delta = Step(layer.Current, d, collect: !layer.FrozenSource);
        var rootDelta = layer.FrozenSource ? Vector3.Zero : delta * (1f - fade);
        if (layer.InTransition)
        {
            delta = Step(layer.Next, d, collect: true);
            rootDelta += delta * fade;
            // The absolute value lets a fade finish while the animator plays backwards.
            layer.Elapsed += MathF.Abs(d);
            if (layer.Elapsed >= layer.Duration) layer.SwapToNext();
        }
        TakeTransition(layer);
        return rootDelta;
    }

    /// <summary>Any-state transitions first (they may cut a fade short), then the current state's own, when not fading.</summary>
    void TakeTransition(LayerRuntime layer)
    {
        var current = layer.Current.State;
        foreach (var t in layer.Def.anyStateTransitions)
        {
            var target = layer.InTransition ? layer.Next.State : current;
            // Mid-fade, the state already being faded to is skipped even if canTransitionToSelf is
            // set; otherwise a condition that stays true would restart the fade every frame.
            if (ReferenceEquals(t.destination, target) && (layer.InTransition || !t.canTransitionToSelf)) continue;
            if (!Holds(t) || (t.hasExitTime && !PastExit(layer.Current, t.exitTime))) continue;
            Fire(layer, t);
            return;
        }
        if (layer.InTransition || current is null) return;
        foreach (var t in current.transitions)
        {
            if (t.hasExitTime && !PastExit(layer.Current, t.exitTime)) continue;
            if (!Holds(t)) continue;
            Fire(layer, t);
            return;
        }
    }

    void Fire(LayerRuntime layer, AnimatorStateTransition t)
    {
        ConsumeTriggers(t);
        // Read before StartFade, which may swap Current and Next. A fraction of 0.25 on a 2 s
        // state gives 0.5 s.
        float seconds = t.hasFixedDuration ? t.duration : t.duration * CurrentLength(layer);
        StartFade(layer, t.destination, seconds, t.offset);
    }

    /// <summary>Whether the playhead has reached the exit time; below 1 on a looping state, once in every cycle.</summary>
    static bool PastExit(Playback p, float exit)
    {
        bool loop = p.State?.motion?.Looping ?? false;
        // True only on the step that crosses the mark: with exit 0.9, going from 1.85 to 1.95
        // gives floors 0 and 1. If the conditions fail on that step, the transition waits for the
        // next pass.
        if (loop && exit < 1f) return MathF.Floor(p.PrevNorm - exit) < MathF.Floor(p.Norm - exit);
        return p.Norm >= exit;
    }

    /// <summary>Moves one playback on, queues the events it passed and returns the root offset it travelled.</summary>
    Vector3 Step(Playback p, float d, bool collect)
    {
        if (p.State is not { } s) return Vector3.Zero;
        float len = MotionLength(s);
        p.PrevNorm = p.Norm;
        p.Norm += d * s.speed / len;
        if (collect && p.Norm > p.EventCursor) CollectEvents(s, p.EventCursor, p.Norm);
        // The cursor keeps the furthest point reached, so rewinding does not repeat events, and
        // those passed while not collecting are not delivered later.
        p.EventCursor = MathF.Max(p.EventCursor, p.Norm);
        return s.motion is null ? Vector3.Zero : RootTravel(s.motion, p.PrevNorm, p.Norm);
    }

    void CollectEvents(AnimatorState s, float from, float to)
    {
        var clip = s.motion switch
        {
            ClipMotion c => c.clip,
            BlendTree1D b => Dominant(b),
            BlendTree2D plane => plane.Dominant(PointOf(plane)),
            _ => null,
        };
        if (clip is null || clip.Events.Count == 0) return;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            float at = e.time / clip.length;
            if (!clip.isLooping)
            {
                if (from < at && at <= to) pendingEvents.Add(e);
                continue;
            }
            // The range excludes its start and includes its end, so an event on a frame boundary
            // fires once. From 0.9 to 2.3, an event at 0.25 fires twice, at 1.25 and 2.25.
            for (float k = MathF.Floor(from); k <= MathF.Floor(to); k++)
                if (from < k + at && k + at <= to) pendingEvents.Add(e);
        }
    }

    AnimationClip Dominant(BlendTree1D b)
    {
        b.Pick(floats[b.parameterIndex], out int i, out int j, out float w);
        // Only the heavier clip's events fire; a tie goes to the upper one.
        return b.children[w >= 0.5f ? j : i].clip;
    }

    Vector3 RootTravel(Motion m, float from, float to)
    {
        if (!m.AnimatesRoot || to == from) return Vector3.Zero;
        if (!m.Looping) return RootAt(m, to) - RootAt(m, from);
        float fa = from - MathF.Floor(from), fb = to - MathF.Floor(to);
        // Across a loop seam, the rest of the old pass and the start of the new are added;
        // subtracting directly would jump back almost a full pass.
        if (MathF.Floor(from) != MathF.Floor(to)) return RootAt(m, 1f) - RootAt(m, fa) + RootAt(m, fb) - RootAt(m, 0f);
        return RootAt(m, fb) - RootAt(m, fa);
    }

    /// <summary>The root offset at a normalised time within one pass (0 to 1, not wrapped).</summary>
    Vector3 RootAt(Motion m, float norm)
    {
        norm = FloatMath.Clamp01(norm);
        if (m is ClipMotion c) return c.clip.SampleRootInPass(norm * c.clip.length);
        if (m is BlendTree2D plane) return plane.RootAt(PointOf(plane), norm);
        var b = (BlendTree1D)m;
        b.Pick(floats[b.parameterIndex], out int i, out int j, out float w);
        var ci = b.children[i].clip; var cj = b.children[j].clip;
        // Both clips are read at the same fraction of their own lengths, keeping them in step.
        return Vector3.Lerp(ci.SampleRootInPass(norm * ci.length), cj.SampleRootInPass(norm * cj.length), w);
    }

    /// <summary>
    /// At 1.25 on a 2 s clip, a looping one gives 0.5 s and any other holds at 2 s.
    /// </summary>
    static float ClipTime(AnimationClip clip, float norm) =>
        clip.isLooping ? (norm - MathF.Floor(norm)) * clip.length : FloatMath.Clamp01(norm) * clip.length;
}
