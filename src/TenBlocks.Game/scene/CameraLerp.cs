namespace TenBlocks.Game;

/// <summary>The victory camera: glides towards the fighter's camera spot and keeps looking at its look point.</summary>
public sealed class CameraLerp : Behaviour
{
    public Transform? t;
    public Transform? lookAt;

    protected override void Update()
    {
        if (t is null)
        {
            var fighter = vMeleeCombatInput.instance.transform;
            t = fighter.GetChild(2);
            lookAt = fighter.GetChild(1);
        }
        transform.position = Vector3.Lerp(transform.position, t.position, Time.deltaTime * 0.5f);
        if (lookAt is not null) transform.LookAt(lookAt);
    }
}
