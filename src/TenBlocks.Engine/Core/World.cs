using System.Runtime.CompilerServices;

namespace TenBlocks.Engine;

/// <summary>
/// Everything one running game holds: objects, the clock, routines, invocations, the tag index,
/// scenes, subsystems, input, the settings store and the services the game registers. A world's
/// code runs on one thread against <see cref="Current"/>; a host creates a world and drives it
/// frame by frame, and hosts on other threads drive worlds of their own.
/// </summary>
public sealed partial class World
{
    // Per thread: two hosts on two threads never see each other's world.
    [ThreadStatic] static World? current;

    /// <summary>The world the engine's static surfaces (Time, Input, scene searches) speak for on this thread.</summary>
    public static World Current
    {
        get => current ?? throw new InvalidOperationException("No world is running: create a host first");
        private set => current = value;
    }

    public static bool HasCurrent => current is not null;

    readonly List<GameObject> objects = new();
    long lastObjectId;
    readonly List<WorldSystem> systems = new();
    // What the frame walks: a fresh array whenever a system joins, so a hook may create another system.
    WorldSystem[] systemArray = [];
    // What each system look-up found (or that it found none), by the type asked for; forgotten
    // whenever a system is added. A handful of types, so a walk beats hashing.
    nint[] lookedUpTypes = [];
    WorldSystem?[] lookedUpFound = [];
    int lookedUp;

    public Clock Clock { get; } = new();
    internal Scheduler Scheduler { get; }
    internal Invoker Invoker { get; }
    internal TagIndex Tags { get; } = new();
    public SceneManagerState Scenes { get; }
    public InputSystem Input { get; }
    public SettingsStore Settings { get; private set; }
    /// <summary>The on-screen notices; the desktop draws the current one over everything.</summary>
    public ToastQueue Toasts { get; } = new();
    /// <summary>The game's singletons and shared services, by type.</summary>
    public WorldServices Services { get; } = new();
    /// <summary>This world's random generator; its host seeds it.</summary>
    public RandomNumbers RandomNumbers { get; } = new();

    public World(SettingsStore settings, IInputSource? input = null)
    {
        Scheduler = new Scheduler(this);
        Invoker = new Invoker(this);
        Scenes = new SceneManagerState(this);
        Input = new InputSystem(this, input ?? new ScriptedInput());
        Settings = settings;
        settings.AttachNotices(text => Toasts.Show(text));
        Current = this;
    }

    /// <summary>
    /// Puts another store in the player's store's place (a watched replay runs on one of its own, so
    /// nothing it does reaches the saved progress); returns the one it replaced, to be put back.
    /// </summary>
    public SettingsStore SwapSettings(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var old = Settings;
        Settings = store;
        store.AttachNotices(text => Toasts.Show(text));
        return old;
    }

    /// <summary>Makes this world the one the static surfaces speak for on this thread (hosts call it before each frame; tests with two hosts switch).</summary>
    public void MakeCurrent() => Current = this;

    internal long NextObjectId() => ++lastObjectId;

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>The subsystem of this type, created on first use (physics, animation, navigation, audio, UI).</summary>
    public T GetSystem<T>() where T : WorldSystem, new()
    {
        if (FindSystem<T>() is { } found) return found;
        var created = new T();
        created.World = this;
        int i = 0;
        while (i < systems.Count && systems[i].Order <= created.Order) i++;
        systems.Insert(i, created);
        systemArray = systems.ToArray();
        lookedUp = 0;
        created.Initialise();
        return created;
    }

    public T? FindSystem<T>() where T : WorldSystem
    {
        nint type = RuntimeTypeHandle.ToIntPtr(typeof(T).TypeHandle);
        var types = lookedUpTypes;
        for (int i = 0; i < lookedUp; i++)
            if (types[i] == type) return Unsafe.As<T?>(lookedUpFound[i]);
        T? result = null;
        foreach (var s in systems)
            if (s is T found) { result = found; break; }
        if (lookedUp == types.Length)
        {
            Array.Resize(ref lookedUpTypes, Math.Max(8, lookedUp * 2));
            Array.Resize(ref lookedUpFound, lookedUpTypes.Length);
        }
        lookedUpTypes[lookedUp] = type;
        lookedUpFound[lookedUp++] = result;
        return result;
    }

    internal IReadOnlyList<WorldSystem> Systems => systems;

    /// <summary>The host is closing: every system finishes what it still has under way (a replay being written), then the settings are saved.</summary>
    public void Close()
    {
        foreach (var s in systems.ToArray()) s.Closing();
        Settings.Flush();
    }

    internal void Register(GameObject go, Transform? parent)
    {
        go.ListIndex = objects.Count;
        objects.Add(go);
        if (parent is not null)
        {
            go.transform.SetParentSilently(parent);
        }
        go.ActiveInHierarchyCache = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        if (go.ActiveInHierarchyCache) Tags.Add(go);
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var go in objects)
            if (go.IsAlive && go.activeInHierarchy && go.name == name) return go;
        return null;
    }

    internal T[] FindComponents<T>() where T : Component
    {
        var found = new List<T>();
        FindComponents(found);
        return found.ToArray();
    }

    /// <summary>Components of type T on active objects, in creation order; disabled behaviours count too.</summary>
    internal int FindComponents<T>(List<T> results) where T : Component
    {
        results.Clear();
        if (HoldsNone(typeof(T))) return 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.IsAlive || !go.activeInHierarchy) continue;
            var components = go.Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is T t && t.IsAlive) results.Add(t);
        }
        return results.Count;
    }

    /// <summary>Logs an exception thrown by a behaviour with its object's name; the frame goes on.</summary>
    internal static void Report(Component source, Exception ex)
    {
        string who = source.IsAlive ? source.gameObject.name : "(destroyed)";
        Debug.LogError($"{who}: {source.GetType().Name} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }
}

/// <summary>
/// A subsystem of the world (physics, animation, navigation, audio, UI). Systems run in
/// <see cref="Order"/> within the phases they take part in.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    protected internal virtual void Initialise() { }

    /// <summary>Once per frame, right after input is sampled and before Start (the interface handles pointers here).</summary>
    protected internal virtual void FrameStart(float unscaledDt) { }

    /// <summary>Once per physics step, after every FixedUpdate.</summary>
    protected internal virtual void PhysicsStep(float dt) { }

    /// <summary>Once per frame, after routines and invocations, with the scaled frame time.</summary>
    protected internal virtual void AnimationStep(float dt) { }

    /// <summary>Once per frame, after every LateUpdate and before drawing.</summary>
    protected internal virtual void AfterLateUpdate(float dt) { }

    /// <summary>When a scene is replaced.</summary>
    protected internal virtual void SceneUnloaded() { }

    /// <summary>The host is closing: finish any work still under way on other threads.</summary>
    protected internal virtual void Closing() { }
}
