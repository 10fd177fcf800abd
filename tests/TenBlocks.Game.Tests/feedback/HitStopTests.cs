/*
 * Lands or misses one blow on open ground and checks the freeze that follows: both animators must
 * drop to speed 0 together, hold the pose, then run again. A blow from out of reach must leave
 * both at speed 1.
 */
using TenBlocks.Game.Tests.Player;

namespace TenBlocks.Game.Tests.Feedback;

public class HitStopTests
{
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.5f, false)] // out of reach: a miss holds nobody
    public void A_landed_blow_holds_striker_and_struck_for_a_few_frames_once_the_reaction_has_begun(float distance, bool lands)
    {
        using var f = new OpenGroundFixture();
        var ai = f.AddEnemy(new Vector3(0, 0, 1), distance);
        var enemyAnim = ai.GetComponent<Animator>()!;
        f.Input.enemy = ai.transform;
        f.Host.Step();

        f.Input.Check4Hit(1);
        f.Host.Step();
        Assert.Equal(lands, enemyAnim.GetCurrentAnimatorStateInfo(0).IsName("Hit1") || enemyAnim.GetCurrentAnimatorStateInfo(0).IsName("Hit2"));
        // The blow came between frames here, as a clip event comes in the animation step: one step on, both freeze.
        f.Host.Step();
        Assert.Equal(lands ? (0f, 0f) : (1f, 1f), (enemyAnim.speed, f.Anim.speed));
        if (!lands) return;

        var pose = enemyAnim.GetCurrentAnimatorStateInfo(0).normalizedTime;
        int held = 0;
        // The cap of 30 frames ends the loop if the freeze is never released; the range check
        // below then fails instead of the test hanging.
        while (enemyAnim.speed == 0f && held < 30) { f.Host.Step(); held++; }
        Assert.Equal(1f, f.Anim.speed);
        Assert.InRange(held * OpenGroundFixture.Frame, 0.05, 0.085);
        // The frame that releases the hold does not yet advance the pose; only the step after it
        // does.
        Assert.Equal(pose, enemyAnim.GetCurrentAnimatorStateInfo(0).normalizedTime);
        f.Host.Step();
        Assert.True(enemyAnim.GetCurrentAnimatorStateInfo(0).normalizedTime > pose, "the reaction plays on after the hold");
    }
}
