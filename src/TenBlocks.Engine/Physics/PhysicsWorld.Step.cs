/*
 * Advances the bodies by one time step through a fixed chain of stages. Integrate moves transforms
 * and notes where each body began, and the contact stages then shift only the cached shapes and
 * add up a Correction per body. WriteBack carries that sum into the transforms, after which
 * triggers are found at the final positions and reported. Each stage relies on what the one before
 * it left behind, so their order matters.
 */
namespace TenBlocks.Engine;

/// <summary>One physics step: move the bodies, resolve their contacts, report triggers.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Runs one step by hand (tools and benchmarks); the frame loop calls it after every FixedUpdate.</summary>
    public void Simulate(float dt) => PhysicsStep(dt);

    protected internal override void PhysicsStep(float dt)
    {
        // Without an observer the stages are called directly; both lists must be kept the same
        // when a stage is added or moved.
        var observer = World?.Observer;
        if (observer is null)
        {
            Refresh();
            Integrate(dt);
            // Integrate has just moved the transforms, and the pair sweep needs fresh shapes
            // sorted by left edge.
            RefreshMoverShapes();
            ResolveMoverPairs();
            // After the mover pairs, so a body that another one pushed into a wall is still pushed
            // out again.
            ResolveStatics();
            WriteBack();
            FindTriggerContacts();
            // Last, because the calls run behaviours that may add, move or remove colliders.
            DispatchTriggers();
            return;
        }
        Stage(observer, "refresh", static (p, _) => p.Refresh(), dt);
        Stage(observer, "integrate", static (p, dt) => p.Integrate(dt), dt);
        Stage(observer, "mover shapes", static (p, _) => p.RefreshMoverShapes(), dt);
        Stage(observer, "mover pairs", static (p, _) => p.ResolveMoverPairs(), dt);
        Stage(observer, "statics", static (p, _) => p.ResolveStatics(), dt);
        Stage(observer, "write back", static (p, _) => p.WriteBack(), dt);
        Stage(observer, "trigger contacts", static (p, _) => p.FindTriggerContacts(), dt);
        Stage(observer, "trigger calls", static (p, _) => p.DispatchTriggers(), dt);
    }

    /// <summary>One stage of the step with a profiler watching: the same order as above, each told apart.</summary>
    void Stage(IFrameObserver observer, string name, Action<PhysicsWorld, float> stage, float dt)
    {
        observer.Begin(FramePhase.PhysicsStage, name);
        stage(this, dt);
        observer.End(FramePhase.PhysicsStage, name);
    }

    void Integrate(float dt)
    {
        foreach (var rb in bodies)
        {
            rb.Correction = Vector3.Zero;
            if (!rb.Simulated) continue;
            var t = rb.transform;
            // Recorded before any movement: ResolveStatics measures the step's motion from here to
            // choose its sub-steps.
            rb.StepStart = t.position;
            // Kinematic bodies go straight to their requested pose; gathered forces are dropped
            // and the velocity is left alone.
            if (rb.isKinematic)
            {
                if (rb.PendingPosition is { } p) t.position = p;
                if (rb.PendingRotation is { } q) t.rotation = q;
                rb.PendingPosition = null; rb.PendingRotation = null;
                rb.ResetForces();
                continue;
            }

            // Force is divided by mass, acceleration is not: force 10 on mass 2 plus acceleration
            // 1 over 0.02 s adds 0.12.
            var v = rb.velocity + (rb.PendingForce / rb.mass + rb.PendingAcceleration) * dt;
            if (rb.useGravity) v += gravity * dt;
            // The clamp stops strong drag from reversing the motion: drag 60 at 0.02 s gives -0.2,
            // which becomes 0.
            v *= Math.Clamp(1f - rb.drag * dt, 0f, 1f);
            v = Freeze(v, rb.constraints);
            // One NaN or infinite component makes the sum non-finite, and the whole velocity is
            // reset before it can reach the transform.
            if (!float.IsFinite(v.X + v.Y + v.Z)) v = Vector3.Zero;
            rb.velocity = v;

            var w = rb.angularVelocity + rb.PendingTorque * dt;
            w *= Math.Clamp(1f - rb.angularDrag * dt, 0f, 1f);
            w = FreezeRotation(w, rb.constraints);
            if (!float.IsFinite(w.X + w.Y + w.Z)) w = Vector3.Zero;
            rb.angularVelocity = w;

            // A requested position replaces this step's travel, though the velocity is kept.
            // Otherwise the body travels with the velocity just updated.
            var position = rb.PendingPosition ?? rb.StepStart + v * dt;
            if (position != rb.StepStart) t.position = position;
            if (rb.PendingRotation is { } target) t.rotation = target;
            else if (w.LengthSquared() > 1e-12f)
            {
                // Axis is w / speed and angle speed * dt: 3 rad/s over 0.02 s turns 0.06 rad.
                // Multiplying on the left turns about world axes, and normalising stops rounding
                // drift. The threshold above avoids dividing by zero.
                float speed = w.Length();
                t.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * t.rotation);
            }
            rb.PendingPosition = null; rb.PendingRotation = null;
            rb.ResetForces();
        }
    }

    void RefreshMoverShapes()
    {
        // Called for its effect, not its result: later stages read c.Shape directly.
        foreach (var c in movers) c.CurrentShape();
        SortMovers();
    }

    /// <summary>Insertion sort by the left edge of the bounds: the order barely changes between steps.</summary>
    void SortMovers()
    {
        for (int i = 1; i < movers.Count; i++)
        {
            var c = movers[i];
            float key = c.Shape.Min.X;
            int j = i - 1;
            // Strictly greater, so equal edges keep their order. The sweeps stop at the first
            // mover starting beyond the right edge, and an unsorted list would make them miss
            // pairs.
            while (j >= 0 && movers[j].Shape.Min.X > key)
            {
                movers[j + 1] = movers[j];
                j--;
            }
            movers[j + 1] = c;
        }
    }

    /// <summary>Writes the contact corrections of the step into the bodies' transforms.</summary>
    void WriteBack()
    {
        foreach (var rb in bodies)
        {
            if (!rb.IsDynamic || rb.Correction == Vector3.Zero) continue;
            // MoveBody has already shifted the shapes by this amount; here the transform catches
            // up.
            rb.transform.position += rb.Correction;
            rb.Correction = Vector3.Zero;
        }
    }

    static Vector3 Freeze(Vector3 v, RigidbodyConstraints c)
    {
        // Also applied to contact pushes in MoveBody, so a collision cannot shift a body along a
        // frozen axis.
        if ((c & RigidbodyConstraints.FreezePosition) == 0) return v;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    static Vector3 FreezeRotation(Vector3 w, RigidbodyConstraints c)
    {
        // Leaves at once when no rotation axis is frozen; otherwise it clears the spin about each
        // frozen axis separately.
        if ((c & RigidbodyConstraints.FreezeRotation) == 0) return w;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }
}
