namespace TenBlocks.Engine;

/// <summary>Advances every active, enabled animator once a frame, in the order they came into the world.</summary>
public sealed class AnimationSystem : WorldSystem
{
    readonly List<Animator?> animators = new();
    int removed;

    public int Count => animators.Count - removed;

    internal void Add(Animator a) => animators.Add(a);

    internal void Remove(Animator a)
    {
        int i = animators.IndexOf(a);
        if (i < 0) return;
        animators[i] = null; // compacted after the step, so removal during a step is safe
        removed++;
    }

    protected internal override void AnimationStep(float dt) => Update(dt);

    /// <summary>Advances every animator by <paramref name="dt"/> seconds (the frame calls this; tools and benchmarks may too).</summary>
    public void Update(float dt)
    {
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            var a = animators[i];
            if (a is null || !a.enabled || !a.IsAlive) continue;
            try { a.Advance(dt); }
            catch (Exception ex) { World.Report(a, ex); }
        }
        if (removed > 0)
        {
            animators.RemoveAll(static a => a is null);
            removed = 0;
        }
    }

    protected internal override void SceneUnloaded()
    {
        animators.RemoveAll(static a => a is null || !a.IsAlive);
        removed = 0;
    }
}
