namespace TenBlocks.ThirdPerson;

/// <summary>
/// The lock-on component on the camera rig: keeps track of the nearest target with a given tag in
/// range and, while locked, turns the rig to keep it in view. The victory camera switches it off.
/// </summary>
public sealed class LockOnTarget : CharacterBehaviour
{
    public string targetTag = "Enemy";
    public float range = 12f;
    public bool isLocked;
    public Transform? currentTarget { get; private set; }

    readonly List<GameObject> candidates = new();

    protected override void LateUpdate()
    {
        var rig = GetComponent<ThirdPersonCameraRig>();
        if (rig?.target is null) { currentTarget = null; return; }
        var from = rig.target.position;
        currentTarget = null;
        float best = range * range;
        GameObject.FindGameObjectsWithTag(targetTag, candidates);
        foreach (var go in candidates)
        {
            float d = (go.transform.position - from).LengthSquared();
            if (d < best) { best = d; currentTarget = go.transform; }
        }
        if (!isLocked || currentTarget is null) return;
        var dir = (currentTarget.position - from).flat;
        if (dir.LengthSquared() < 0.01f) return;
        float yaw = MathF.Atan2(dir.X, dir.Z) * FloatMath.RadiansToDegrees;
        rig.mouseX = FloatMath.MoveTowardsAngle(rig.mouseX, yaw, 180f * Time.deltaTime);
    }
}
