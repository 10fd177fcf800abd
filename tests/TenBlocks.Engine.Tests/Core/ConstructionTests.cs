/*
 * Checks when Awake runs for objects built inside a construction scope and for objects
 * instantiated from within another object's Awake. A manager added inside the scope wakes only
 * when the scope closes, and its Awake then instantiates a prefab whose child component must wake
 * at once.
 */
namespace TenBlocks.Engine.Tests.Core;

public class ConstructionTests
{
    sealed class Child : Behaviour
    {
        public bool Woke;
        protected internal override void Awake() => Woke = true;
    }

    sealed class Manager : Behaviour
    {
        /// <summary>
        /// The factory runs when the prefab is instantiated, so the child is added while the
        /// manager's own Awake is still on the stack.
        /// </summary>
        public static readonly Prefab Fighter = new("fighter", () =>
        {
            var go = new GameObject("fighter");
            go.AddComponent<Child>();
            return go;
        });

        public bool ChildWokeBeforeInstantiateReturned;
        protected internal override void Awake()
        {
            var made = Object.Instantiate(Fighter, Vector3.One, Quaternion.Identity);
            // Read straight after Instantiate returns; a child whose Awake was queued behind the
            // manager's would leave this false.
            ChildWokeBeforeInstantiateReturned = made.GetComponent<Child>()!.Woke;
        }
    }

    [Fact]
    public void An_object_built_inside_another_ones_awake_has_woken_before_instantiate_returns()
    {
        using var host = new HeadlessHost();
        GameObject root;
        using (host.World.BeginConstruction())
        {
            root = new GameObject("scene root");
            root.AddComponent<Manager>();
            Assert.False(root.GetComponent<Manager>()!.ChildWokeBeforeInstantiateReturned);
        }
        Assert.True(root.GetComponent<Manager>()!.ChildWokeBeforeInstantiateReturned);
        Assert.Equal(Vector3.One, GameObject.Find("fighter")!.transform.position);
    }

    [Fact]
    public void Closing_a_construction_scope_twice_fails_loudly()
    {
        using var host = new HeadlessHost();
        // Held in a plain variable because a using statement would dispose it once more on leaving
        // the test.
        var scope = host.World.BeginConstruction();
        scope.Dispose();
        Assert.Throws<InvalidOperationException>(scope.Dispose);
    }
}
