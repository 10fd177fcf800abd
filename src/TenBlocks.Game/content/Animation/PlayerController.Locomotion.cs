namespace TenBlocks.Game;

public static partial class PlayerController
{
    /// <summary>
    /// The base layer's three ways of moving. Free walking blends idle, walk, run and sprint by
    /// "InputMagnitude" while the fighter turns to where it goes; strafing faces the camera and
    /// blends side steps, the walk and the backwards walk by the stick; crouching walks low. Each
    /// switch is one short fade, since every base-layer fade holds the fighter's input back.
    /// </summary>
    sealed record Locomotion(StateBuilder free, StateBuilder strafe, StateBuilder crouch)
    {
        /// <summary>The states a blow, a block or a throw may start from.</summary>
        public IEnumerable<StateBuilder> Standing => [free, strafe];

        /// <summary>Back to moving once a state has played out: strafing when the fighter strafes, else walking.</summary>
        public void Recover(StateBuilder from, float exit, float duration)
        {
            from.To(strafe).If("IsStrafing").ExitTime(exit).Duration(duration);
            from.To(free).ExitTime(exit).Duration(duration);
        }
    }

    const float SwitchFade = 0.1f;

    static Locomotion BuildLocomotion(LayerBuilder layer)
    {
        var free = layer.Blend("Free Locomotion", "InputMagnitude",
            (0f, HumanoidClips.Idle), (0.5f, HumanoidClips.Walk), (1f, HumanoidClips.Run), (1.5f, HumanoidClips.Sprint)).Default();
        var strafe = layer.Blend2D("Strafe Locomotion", "InputHorizontal", "InputVertical",
            (0f, 0f, HumanoidClips.Idle), (0f, 1f, HumanoidClips.Walk), (0f, -1f, HumanoidClips.WalkBack),
            (-1f, 0f, HumanoidClips.StrafeLeft), (1f, 0f, HumanoidClips.StrafeRight));
        var crouch = layer.Blend("Crouch Locomotion", "InputMagnitude",
            (0f, HumanoidClips.CrouchIdle), (0.5f, HumanoidClips.CrouchWalk));

        free.To(crouch).If("IsCrouching").Duration(SwitchFade);
        free.To(strafe).If("IsStrafing").Duration(SwitchFade);
        strafe.To(crouch).If("IsCrouching").Duration(SwitchFade);
        strafe.To(free).IfNot("IsStrafing").Duration(SwitchFade);
        crouch.To(strafe).IfNot("IsCrouching").If("IsStrafing").Duration(SwitchFade);
        crouch.To(free).IfNot("IsCrouching").Duration(SwitchFade);
        return new Locomotion(free, strafe, crouch);
    }
}
