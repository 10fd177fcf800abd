/*
 * Gives game code a static way into the physics: each member looks up the current world's
 * PhysicsWorld and forwards to it, holding no state of its own. Settings therefore belong to that
 * world, and a current world must exist before a member other than the constants is used. The
 * overloads differ only in how they take a ray and hand back results; the defaults decide which
 * layers and triggers a query sees.
 */
namespace TenBlocks.Engine;

/// <summary>
/// The physics of the current world: gravity, layer rules and the scene queries. Layer masks
/// are bit sets of <see cref="GameObject.layer"/>.
/// </summary>
public static class Physics
{
    /// <summary>
    /// A mask, not a layer number: bit 2 gives the value 4, matching index 2 in LayerMask's names.
    /// </summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>
    /// Inverting the mask leaves all 32 bits set but bit 2, so layer 2 is hit only when a caller
    /// passes a mask that includes it.
    /// </summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    /// <summary>
    /// Looked up afresh on each use, so calls follow a change of world. The Engine prefix is needed
    /// because this property hides the World type inside the class.
    /// </summary>
    static PhysicsWorld World => Engine.World.Current.GetSystem<PhysicsWorld>();

    public static Vector3 gravity { get => World.gravity; set => World.gravity = value; }

    public static bool queriesHitTriggers { get => World.queriesHitTriggers; set => World.queriesHitTriggers = value; }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.GetIgnoreLayerCollision(layer1, layer2);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>
    /// The third argument is the distance: a bare int there converts to float, so Raycast(o, d, 4)
    /// means 4 units on the default layers. Pass a mask alone by name.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>A sphere of <paramref name="radius"/> swept along the ray; the hit distance is how far its centre went.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider touching the sphere, in a new array.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal)
    {
        // Allocates a list and then an array on each call; the list overload lets frequent callers
        // reuse their storage.
        var found = new List<Collider>();
        World.OverlapSphere(position, radius, found, layerMask, queryTriggerInteraction);
        return found.ToArray();
    }

    /// <summary>Fills the caller's list (cleared first) without allocating; returns the count.</summary>
    public static int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers,
        TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.OverlapSphere(position, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>Fills the caller's array up to its length without allocating; returns the count.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.OverlapSphere(position, radius, results, layerMask, queryTriggerInteraction);

    /// <summary>
    /// Defaults to the raycast layers, whereas the overlap queries default to all layers, so a
    /// collider on layer 2 can be listed by OverlapSphere yet be left out here.
    /// </summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        TriggerQuery queryTriggerInteraction = TriggerQuery.UseGlobal) =>
        World.CheckSphere(position, radius, layerMask, queryTriggerInteraction);
}
