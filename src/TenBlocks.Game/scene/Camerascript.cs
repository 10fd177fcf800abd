using System.Collections;

namespace TenBlocks.Game;

/// <summary>
/// Hands the view over from the camera rig: three real seconds after it starts, the rig on this
/// object is switched off and the camera keeps turning towards the player on every physics step.
/// </summary>
public sealed class Camerascript : Behaviour
{
    public bool bol;

    protected override void Start() => StartCoroutine(HandOver());

    IEnumerator HandOver()
    {
        // Real time, so a paused game still hands over.
        yield return new WaitForSecondsRealtime(3.0f);
        if (GetComponent<ThirdPersonCameraRig>() is { } rig) rig.enabled = false;
        bol = true;
    }

    protected override void FixedUpdate()
    {
        if (!bol) return;
        var player = GameObject.FindWithTag("Player");
        if (player is not null) transform.LookAt(player.transform.GetChild(0));
    }
}
