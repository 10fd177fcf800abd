namespace TenBlocks.Engine;

/// <summary>
/// Plays a controller on its object's rig. The animation system advances every active, enabled
/// animator once a frame by the scaled frame time: transitions, clip events (delivered by name to the
/// object's behaviours), then the pose is written to the bones.
/// </summary>
public sealed partial class Animator : Component
{
    AnimatorController? controller;
    LayerRuntime[] layers = [];
    bool registered;

    /// <summary>The controller played; setting it starts every layer afresh at its default state.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            controller?.BakeClips();
            ResetParameters();
            ResetLayers();
        }
    }

    /// <summary>A disabled animator holds its pose and fires nothing.</summary>
    public bool enabled { get; set; } = true;

    public override bool isActiveAndEnabled => enabled && base.isActiveAndEnabled;

    /// <summary>Playback speed of the whole animator.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>When on, the clips' horizontal root offset moves the object instead of the hips.</summary>
    public bool applyRootMotion { get; set; }

    /// <summary>The world-space horizontal move the clips' root offset made in the last update.</summary>
    public Vector3 deltaPosition { get; private set; }

    /// <summary>The bones posed; found by name under the object on first use when not set.</summary>
    public RigBinding? binding { get; set; }

    public int layerCount => layers.Length;

    public bool hasBoundPlayables => controller is not null;

    /// <summary>A stable id for a parameter, state or tag name (FNV-1a over its characters).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    protected internal override void OnWorldActivate()
    {
        if (registered) return;
        registered = true;
        Home.GetSystem<AnimationSystem>().Add(this);
    }

    protected internal override void OnWorldDeactivate()
    {
        if (!registered) return;
        registered = false;
        Home.FindSystem<AnimationSystem>()?.Remove(this);
    }

    protected internal override void OnWorldDestroy() => OnWorldDeactivate();

    public float GetLayerWeight(int layer) => layer >= 0 && layer < layers.Length ? layers[layer].Weight : 0f;

    /// <summary>Layer 0 always plays at full weight.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (layer <= 0 || layer >= layers.Length) return;
        layers[layer].Weight = FloatMath.Clamp01(weight);
    }

    public string GetLayerName(int layer) => layers[layer].Def.name;

    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < layers.Length; i++)
            if (layers[i].Def.name == layerName) return i;
        return -1;
    }

    void ResetLayers()
    {
        if (controller is null) { layers = []; return; }
        layers = new LayerRuntime[controller.layers.Count];
        for (int i = 0; i < layers.Length; i++) layers[i] = new LayerRuntime(controller.layers[i]);
    }
}
