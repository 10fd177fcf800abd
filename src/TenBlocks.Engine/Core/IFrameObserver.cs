namespace TenBlocks.Engine;

/// <summary>The pieces of a frame, in the order the world runs them (see <see cref="World.BeginFrame"/>).</summary>
public enum FramePhase
{
    /// <summary>The clock, the input devices and the notices move on.</summary>
    Input,
    FrameStart,
    Start,
    FixedUpdate,
    PhysicsStep,
    /// <summary>One stage of the physics step, named by a string: moving the bodies, their contacts, the triggers.</summary>
    PhysicsStage,
    RoutinesAfterPhysics,
    Update,
    Routines,
    Invocations,
    AnimationStep,
    LateUpdate,
    AfterLateUpdate,
    /// <summary>Destructions, a scene change and the settings save.</summary>
    EndOfFrame,
}

/// <summary>
/// Watches the frame from outside: told as each piece of it begins and ends, with what runs it (a
/// behaviour for its call-out, a system for its hook, a stage name inside the physics step, the world
/// for the rest). Pieces nest: a physics stage runs inside the physics world's step. Profilers and
/// tools set one on <see cref="World.Observer"/>; the game never does, and without one a piece costs
/// a single check.
/// </summary>
public interface IFrameObserver
{
    void Begin(FramePhase phase, object subject);
    void End(FramePhase phase, object subject);
}
