/*
 * Instantiates each fighter template in a headless host and checks it for the tag, children,
 * markers and components that a fight looks up. Failures are gathered in a list and reported
 * together, so one run names each broken template and contract.
 */
using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Tests.Fight;

public class FighterTemplateTests
{
    [Fact]
    public void Every_fighter_template_has_what_the_fight_reaches_for()
    {
        using var host = new HeadlessHost();
        var problems = new List<string>();
        var templates = FighterTemplates.All;
        if (templates.Count != FighterRoster.Fighters.Count) problems.Add($"one template per fighter: {templates.Count}");
        for (int i = 0; i < templates.Count; i++)
        {
            var go = Object.Instantiate(templates[i], Vector3.Zero, Quaternion.Identity);
            // Captures i and go of this pass, so a failed check is recorded with the fighter's
            // index and name, and the checks after it still run.
            void Need(bool ok, string contract) { if (!ok) problems.Add($"fighter {i} ({go.name}): {contract}"); }

            Need(go.CompareTag("Player"), "tagged Player");
            Need(go.transform.childCount > 4, "four role children before the rig");
            // The bound keeps GetChild in range when a template has too few children, which the
            // check above has already recorded.
            for (int c = 0; c < Math.Min(4, go.transform.childCount); c++)
                Need(go.transform.GetChild(c).childCount == 0 && go.transform.GetChild(c).GetComponents<Component>().Length <= 1, $"child {c} is a bare point");
            Need(go.GetComponentInChildren<leftHand>() is not null, "left hand marker");
            Need(go.GetComponentInChildren<rightHand>() is not null, "right hand marker");
            Need(go.GetComponentInChildren<leftFoot>() is not null, "left foot marker");
            Need(go.GetComponentInChildren<rightFoot>() is not null, "right foot marker");
            Need(go.GetComponent<vMeleeCombatInput>() is not null, "combat input");
            Need(go.GetComponent<PlayerHealth>() is not null, "health");
            var anim = go.GetComponent<Animator>();
            Need(anim?.runtimeAnimatorController is not null, "animation controller");
            Need(anim is not null && anim.HasState(0, Animator.StringToHash("Victory")), "a Victory state on the base layer");
            // Removed, with a step to complete it, before the next template is created.
            Object.Destroy(go);
            host.Step();
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
