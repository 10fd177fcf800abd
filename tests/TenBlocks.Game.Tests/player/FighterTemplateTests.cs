/*
 * Checks that the fighter templates carry what the game's scripts look up by name, child index or
 * component, and that the attack clips raise their events in a usable order. The first test
 * instantiates each template and gathers the messages that Check yields, so one run reports the
 * faults of the whole roster. The second reads the player controller's states and clips directly
 * and needs no host. A renamed state, parameter or marker has to be changed here as well.
 */
using TenBlocks.Game.Content.Fighters;
using TenBlocks.ThirdPerson;

namespace TenBlocks.Game.Tests.Player;

public class FighterTemplateTests
{
    static readonly string[] Parameters =
    [
        "AttackID", "WeakAttack", "StrongAttack", "DefenseID", "IsBlocking", "MoveSet_ID",
        "RecoilID", "TriggerRecoil", "ResetState", "InputMagnitude", "standingUp",
    ];

    /// <summary>
    /// These must exist on the reaction layer; a state of the same name on another layer does not
    /// satisfy the check.
    /// </summary>
    static readonly string[] ReactionStates = ["Throw", "KnockDown", "StandingUp", "Death", "Hit1", "Hit2", "A", "B", "C"];

    [Fact]
    public void Every_template_meets_the_fighters_contracts()
    {
        using var host = new HeadlessHost();
        var problems = new List<string>();
        Assert.Equal(FighterRoster.Count, FighterTemplates.All.Count);
        // Equal looks collapse into one entry, so a count below the number of templates means that
        // two fighters share a look.
        var looks = new HashSet<HumanoidLook>();
        for (int i = 0; i < FighterTemplates.All.Count; i++)
        {
            var go = FighterTemplates.All[i].Instantiate(new Vector3(i * 3, 0, 0), Quaternion.Identity);
            problems.AddRange(Check(go).Select(p => $"fighter {i}: {p}"));
            looks.Add(FighterRoster.Fighters[i].look.ToHumanoidLook());
        }
        if (looks.Count != FighterTemplates.All.Count) problems.Add("every fighter looks different");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Yields one message for each broken rule, worded as the rule that should hold. It is a lazy
    /// iterator, so the checks run only while the caller enumerates it.
    /// </summary>
    static IEnumerable<string> Check(GameObject go)
    {
        if (go.tag != "Player") yield return "tagged Player";
        var t = go.transform;
        // The order is part of the contract because these children are reached by index; the star
        // launch point, for one, is child 3.
        string[] roles = ["LookPoint", "VictoryLookAt", "VictoryCameraSpot", "StarLaunchPoint"];
        // The count is tested first, since GetChild with an index past the end would throw instead
        // of reporting the problem.
        for (int c = 0; c < roles.Length; c++)
            if (t.childCount <= c || t.GetChild(c).name != roles[c]) yield return $"child {c} is the {roles[c]}";
        if (t.childCount > 3)
        {
            var launch = t.GetChild(3).localPosition;
            if (launch.Z < 0.3f || launch.Y < 1f) yield return "star launch point in front at hand height";
        }
        if (t.childCount < 5 || t.GetChild(4).GetComponentInChildren<rightHand>() is null) yield return "the rig follows the four role children";
        // Exactly one is required: none leaves a limb without a marker, and two make it unclear
        // which one a search returns.
        if (go.GetComponentsInChildren<leftHand>().Length != 1) yield return "one leftHand marker";
        if (go.GetComponentsInChildren<rightHand>().Length != 1) yield return "one rightHand marker";
        if (go.GetComponentsInChildren<leftFoot>().Length != 1) yield return "one leftFoot marker";
        if (go.GetComponentsInChildren<rightFoot>().Length != 1) yield return "one rightFoot marker";
        // The pattern also fails for a missing body, so one message covers both a missing and a
        // freely rotating one.
        if (go.GetComponent<Rigidbody>() is not { freezeRotation: true }) yield return "rigid body with rotation frozen";
        if (go.GetComponent<CapsuleCollider>() is null) yield return "capsule collider";
        if (go.GetComponent<ThirdPersonMotor>() is null) yield return "locomotion controller";
        if (go.GetComponent<MeleeManager>() is null) yield return "melee manager";
        if (go.GetComponent<vMeleeCombatInput>() is null) yield return "combat input";
        if (go.GetComponent<PlayerHealth>() is null) yield return "player health";
        // The checks that follow need the animator, so the list stops here when it or its
        // controller is missing.
        if (go.GetComponent<Animator>() is not { runtimeAnimatorController: not null } anim) { yield return "animator with the player controller"; yield break; }
        foreach (var p in Parameters)
            if (!anim.HasParameter(p)) yield return $"controller parameter {p}";
        if (!anim.HasState(0, Animator.StringToHash("Free Locomotion"))) yield return "Free Locomotion on layer 0";
        if (!anim.HasState(0, Animator.StringToHash("Victory"))) yield return "Victory state";
        foreach (var s in ReactionStates)
            if (!anim.HasState(PlayerController.ReactionLayer, Animator.StringToHash(s))) yield return $"{s} on layer 5";
    }

    [Fact]
    public void The_attack_clips_raise_their_hit_codes_inside_an_attack_window()
    {
        var controller = PlayerController.Controller;
        var codes = new SortedSet<int>();
        foreach (var state in controller.layers[0].states.Where(s => s.tag == "Attack"))
        {
            var clip = ((ClipMotion)state.motion!).clip;
            // A missing event becomes NaN, and comparisons with NaN are false, so the window check
            // below fails instead of passing unnoticed.
            float open = clip.EventTime("OnEnableAttack") ?? float.NaN;
            float hit = clip.EventTime("Check4Hit") ?? float.NaN;
            float close = clip.EventTime("OnDisableAttack") ?? float.NaN;
            Assert.True(open < hit && hit < close, $"{state.name}: window {open}..{close} around the impact {hit}");
            // Exit times are fractions of the clip, so the earliest is multiplied by the length to
            // give seconds: 0.8 of a 1.5 s clip is 1.2 s. A state without a timed exit makes Min
            // throw.
            var exit = state.transitions.Where(t => t.hasExitTime).Min(t => t.exitTime) * clip.length;
            Assert.True(close < exit, $"{state.name}: the window closes before the blow can be left ({close} < {exit})");
            // Single also demands that a blow has exactly one impact event; none or two would
            // throw.
            codes.Add(clip.Events.Single(e => e.functionName == "Check4Hit").intParameter);
        }
        // The two checks together mean equality: no code outside the set here, and none missing
        // from it below. Code 5 must therefore not be raised by a clip.
        Assert.Subset(new SortedSet<int> { 1, 2, 3, 4, 6, 7 }, codes);
        Assert.Superset(new SortedSet<int> { 1, 2, 3, 4, 6, 7 }, codes);

        var throwClip = ((ClipMotion)controller.layers[PlayerController.ReactionLayer].states.Single(s => s.name == "Throw").motion!).clip;
        Assert.NotNull(throwClip.EventTime("ShurikenInstancite"));
    }
}
