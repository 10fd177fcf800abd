/*
 * Tests how damage reaches the health value, the bar, the label and the end of the level. The
 * first test uses a bare HealthManager with its own bar and label; the others use
 * OpenGroundFixture, where PlayerHealth is tied to the game manager and the fighter's animator. A
 * death ends the game at once but shows the failed panel only after a delay, so that test checks
 * both sides of it.
 */
using TenBlocks.ThirdPerson;
namespace TenBlocks.Game.Tests.Player;

public class HealthTests
{
    /// <summary>
    /// A negative amount heals: 90 + 50 is cut to 100, and 10 - 30 is raised to 0. At zero health
    /// healing has no effect, so 0 with -20 stays 0.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 70)]
    [InlineData(10, 30, 0)]
    [InlineData(90, -50, 100)]
    [InlineData(0, 5, 0)]
    [InlineData(0, -20, 0)]
    public void Damage_is_clamped_and_shown_on_the_bar_and_label(int start, int amount, int expected)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Fighter");
        var h = go.AddComponent<HealthManager>();
        h.healthbar = new GameObject("Bar").AddComponent<Image>();
        h.healthPercentageTxt = new GameObject("Label").AddComponent<Text>();
        h.health = start;

        h.ApplyDemage(amount);

        Assert.Equal(expected, h.health);
        Assert.Equal(expected / 100f, h.healthbar.fillAmount);
        Assert.Equal(expected + "%", h.healthPercentageTxt.text);
    }

    [Fact]
    public void The_fighters_death_plays_at_once_and_fails_the_level_two_seconds_later()
    {
        using var f = new OpenGroundFixture();
        var health = f.Fighter.GetComponent<PlayerHealth>()!;
        Assert.Equal(f.Gm.healthBar, health.healthbar);
        Assert.Equal("Jake", f.Gm.nameTxt.text);

        health.ApplyDemage(100);

        // The game is over before a frame has passed; only the animation and the panel come later.
        Assert.False(f.Gm.isGame);
        f.Host.Step(); // the cross-fade of no length takes effect at the frame's animation step
        Assert.True(f.Reactions.IsName("Death"));
        Assert.True(f.Input.isInknockDownState());
        // The panel is still hidden after 1.9 s and shown by 2.1 s, which brackets the two
        // seconds.
        f.Host.RunSeconds(1.9);
        Assert.False(f.Gm.levelFailedPanel.activeSelf);
        f.Host.RunSeconds(0.2);
        Assert.True(f.Gm.levelFailedPanel.activeSelf);
    }

    [Fact]
    public void Damage_after_the_fight_has_ended_lowers_health_but_fails_nothing()
    {
        using var f = new OpenGroundFixture();
        // Ended before the blow, so the same 100 damage that is fatal above must leave the
        // animation and the panel alone.
        f.Gm.isGame = false;
        var health = f.Fighter.GetComponent<PlayerHealth>()!;
        health.ApplyDemage(100);
        f.Host.RunSeconds(3);

        Assert.Equal(0, health.health);
        Assert.Equal("0%", f.Gm.healthPercentageTxt.text);
        Assert.False(f.Reactions.IsName("Death"));
        Assert.False(f.Gm.levelFailedPanel.activeSelf);
    }

    [Fact]
    public void While_knocked_down_the_fighter_reads_no_movement()
    {
        using var f = new OpenGroundFixture();
        f.Anim.CrossFade("KnockDown", 0f);
        f.Host.Step();
        // W is never released, so the walking at the end also shows that a key held through the
        // knock-down works again without a new press.
        f.Keys.Press(KeyCode.W);
        f.Host.RunSeconds(0.5);

        Assert.Equal(Vector2.Zero, f.Fighter.GetComponent<ThirdPersonMotor>()!.input);
        Assert.True(f.Fighter.transform.position.flat.Length() < 0.01f, "does not drift");
        f.Anim.SetTrigger("standingUp");
        Assert.True(f.Host.RunUntil(() => f.Reactions.IsName("Empty"), 3), "gets up and fights on");
        f.Host.RunSeconds(0.5);
        Assert.True(f.Fighter.transform.position.Z > 0.2f, "walks again once up");
    }
}
