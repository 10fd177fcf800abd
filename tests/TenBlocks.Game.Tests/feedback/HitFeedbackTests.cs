using TenBlocks.ThirdPerson;
using TenBlocks.Game.Tests.EndToEnd;
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Feedback;

/// <summary>What a player sees of the blows: tints, the red flare and the camera shake, and that none of it changes the fight.</summary>
public class HitFeedbackTests
{
    [Fact]
    public void A_member_glows_as_it_winds_up_the_fighter_flashes_red_when_struck_and_a_struck_member_flashes()
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var ai = f.PlaceOne(1.0f);
        f.Gm.IntroductionPanel(1);
        var member = ai.GetComponent<HitFlash>()!;
        var fighter = f.Player.GetComponent<HitFlash>()!;
        var flare = f.Gm.gamePlayPanel.GetComponentInChildren<ScreenFlash>()!.GetComponent<Image>()!;
        var health = f.Player.GetComponent<PlayerHealth>()!;

        f.RunUntil(() => ai.windUpLeft > 0f && ai.windUpLeft < EnemyAI_2.WindUp * 0.5f, 3, "half way through a wind-up");
        f.Step();
        Assert.True(member.amount > 0.2f, $"the member glows ({member.amount})");
        Assert.Equal(HitFlash.WindingUp, member.colour);

        var shake = ThirdPersonCameraRig.instance!.GetComponent<CameraShake>()!;
        f.RunUntil(() => health.health < 100, 2, "the blow lands");
        var blow = f.Player.transform.position - ai.transform.position;
        f.Step();
        Assert.Equal(HitFlash.Hurt, fighter.colour);
        Assert.True(fighter.amount > 0.3f);
        // The flash lights the fighter's edges; his own colours (skin, face, clothes) stay as they are.
        var shapes = f.Player.gameObject.GetComponentsInChildren<ShapeRenderer>(true);
        Assert.All(shapes, s => Assert.Equal(HitFlash.Hurt with { a = fighter.amount }, s.rim));
        Assert.DoesNotContain(shapes, s => s.color == HitFlash.Hurt);
        // The camera is pushed along the blow, from the striker towards the fighter.
        Assert.True(Vector3.Dot(shake.offset, Vector3.Normalize(blow with { Y = 0f })) > 0.02f, $"the camera's push {shake.offset} is not along the blow {blow}");
        Assert.True(flare.color.a > 0.1f, "the screen flares red");
        f.Host.RunSeconds(0.5);
        Assert.Equal(0f, fighter.amount);
        Assert.All(shapes, s => Assert.Equal(0f, s.rim.a));
        Assert.Equal(0f, flare.color.a);
        Assert.Equal(Vector3.Zero, shake.offset);

        f.Player.enemy = ai.transform;
        f.Player.Check4Hit(2);
        f.Step();
        Assert.Equal(HitFlash.Struck, member.colour);
        Assert.True(member.amount > 0.3f, "the struck member flashes");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_knock_down_shakes_the_camera_unless_the_setting_is_off(int setting, bool shakes)
    {
        using var f = new FightFixture(frame: PhysicsFrame, before: () => Prefs.SetInt(GameOptions.CameraShake, setting));
        var ai = f.PlaceOne(1.0f);
        f.Gm.IntroductionPanel(1);
        SetPrivate(ai, "hitCount", 10);
        ai.waitNumber = 0; // every blow closes a series and can fell the fighter
        var shake = ThirdPersonCameraRig.instance!.GetComponent<CameraShake>()!;
        // Keeps the largest offset seen over the polls, because a shake can be over by the time
        // the fighter stands up.
        float most = 0f;
        f.RunUntil(() =>
        {
            most = MathF.Max(most, shake.offset.Length());
            return f.Player.stateInfo5.IsName("StandingUp");
        }, 8, "the fighter is knocked down and gets up");
        Assert.Equal(shakes, most > 0.01f);
    }

    /// <summary>The same seeded fight with the shake on and off: every position, health and state the same.</summary>
    [Fact]
    public void The_feedback_changes_nothing_the_fight_runs_on()
    {
        ulong Run(int shake)
        {
            using var f = new FightFixture(level: 1, bot: true, before: () => Prefs.SetInt(GameOptions.CameraShake, shake));
            f.RunUntil(() => f.Gm.isGame, 5, "the bot presses start");
            f.Host.RunSeconds(25);
            return FightStateHash.Of(f.Gm);
        }
        Assert.Equal(Run(1), Run(0));
    }
}
