/*
 * Declares bodiless methods that the .NET runtime binds to the engine's members by name, so a
 * caller can run and time the parts of a frame separately. Field accessors return a reference to
 * the live field, and method accessors call straight through. Nothing here keeps state or enforces
 * an order, so the caller must run the pieces in the sequence the engine expects. The names are
 * plain strings: renaming a member in the engine still compiles here and fails only when the
 * accessor is called.
 */
using System.Runtime.CompilerServices;

namespace TenBlocks.Bench.Fight;

/// <summary>The world's frame pieces, reached from outside the engine so the profiler can time them one by one.</summary>
static class EngineAccess
{
    /// <summary>
    /// The assembly half of the type names below, giving for instance "TenBlocks.Engine.Scheduler,
    /// TenBlocks.Engine". It must be a constant to be used in an attribute.
    /// </summary>
    const string Engine = ", TenBlocks.Engine";

    /// <summary>
    /// Returned by reference: reading gives the engine's current array, and assigning would replace
    /// it in the world.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "systemArray")] public static extern ref WorldSystem[] Systems(World w);
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "updateList")] public static extern ref List<Behaviour> UpdateList(World w);
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "fixedList")] public static extern ref List<Behaviour> FixedList(World w);
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "lateList")] public static extern ref List<Behaviour> LateList(World w);
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "phaseDepth")] public static extern ref int PhaseDepth(World w);
    /// <summary>
    /// Writing through this reference changes the engine's own clock, not a copy.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "FixedAccumulator")] public static extern ref double FixedAccumulator(Clock c);
    /// <summary>
    /// The lookup examines the parameter's declared type and not its bases, so this field has to be
    /// declared on Behaviour itself.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Started")] public static extern ref bool Started(Behaviour b);
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Enabled")] public static extern ref bool Enabled(Behaviour b);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RunStarts")] public static extern void RunStarts(World w);
    /// <summary>
    /// Binding follows the Name value, so the C# name is free to be shorter than the engine's.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "JoinPendingPhaseLists")] public static extern void JoinPending(World w);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ProcessDestroys")] public static extern void ProcessDestroys(World w);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "BeginFrame")] public static extern void BeginFrame(Clock c, double realDelta);
    /// <summary>
    /// Shares its target name with the accessor above; the type of the first argument decides which
    /// class is searched, and the remaining parameters must match that method's signature.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "BeginFrame")] public static extern void BeginFrame(InputSystem i, float unscaledDt);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "EndOfFrame")] public static extern void EndOfFrame(SceneManagerState s);

    /// <summary>
    /// This and the next three take one system at a time, so a caller can loop over Systems and
    /// charge the time to each.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FrameStart")] public static extern void FrameStart(WorldSystem s, float dt);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PhysicsStep")] public static extern void PhysicsStep(WorldSystem s, float dt);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "AnimationStep")] public static extern void AnimationStep(WorldSystem s, float dt);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "AfterLateUpdate")] public static extern void AfterLateUpdate(WorldSystem s, float dt);

    /// <summary>
    /// The call is virtual, so passing a Behaviour runs the override of its actual class.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Update")] public static extern void Update(Behaviour b);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FixedUpdate")] public static extern void FixedUpdate(Behaviour b);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "LateUpdate")] public static extern void LateUpdate(Behaviour b);

    /// <summary>
    /// A property is reached through its getter's metadata name. The result is typed as object,
    /// with the real type given as a string, because that type cannot be named in this code.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "get_Scheduler")]
    [return: UnsafeAccessorType("TenBlocks.Engine.Scheduler" + Engine)]
    public static extern object Scheduler(World w);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "get_Invoker")]
    [return: UnsafeAccessorType("TenBlocks.Engine.Invoker" + Engine)]
    public static extern object Invoker(World w);
    /// <summary>
    /// Pass only what Scheduler returned; the parameter is object to the compiler, so a wrong
    /// argument is not caught at build time.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ResumeFrame")]
    public static extern void ResumeFrame([UnsafeAccessorType("TenBlocks.Engine.Scheduler" + Engine)] object s);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ResumeAfterPhysics")]
    public static extern void ResumeAfterPhysics([UnsafeAccessorType("TenBlocks.Engine.Scheduler" + Engine)] object s);
    /// <summary>
    /// Takes the object from Invoker, under the same rule.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RunDue")]
    public static extern void RunDue([UnsafeAccessorType("TenBlocks.Engine.Invoker" + Engine)] object i);

    // The physics step's stages, so the profiler can split the step.
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Refresh")] public static extern void Refresh(PhysicsWorld p);
    /// <summary>
    /// The one physics stage here that is given the step length.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Integrate")] public static extern void Integrate(PhysicsWorld p, float dt);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RefreshMoverShapes")] public static extern void RefreshMoverShapes(PhysicsWorld p);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ResolveMoverPairs")] public static extern void ResolveMoverPairs(PhysicsWorld p);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ResolveStatics")] public static extern void ResolveStatics(PhysicsWorld p);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "WriteBack")] public static extern void WriteBack(PhysicsWorld p);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "FindTriggerContacts")] public static extern void FindTriggerContacts(PhysicsWorld p);
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "DispatchTriggers")] public static extern void DispatchTriggers(PhysicsWorld p);
}
