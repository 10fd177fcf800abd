/*
 * Holds or presses input around the edges of a fight and checks that positions, health and the
 * clock stay put outside it. The tests record values first, run frames, then compare. One works on
 * open ground without a level, to show that a blow's reach does not rest on the enemy's stored
 * distance alone.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>The fight runs only between the start button and the end of the level.</summary>
public class HoldTests
{
    /// <summary>Walks, punches, kicks and throws through the whole briefing.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void During_the_briefing_the_fighter_cannot_move_or_strike_and_the_clock_stands(int level)
    {
        using var f = new FightFixture(level);
        var fighter = vMeleeCombatInput.instance;
        var gang = f.EnemiesOf(0);
        // ToList reads the health values now; a lazy query would be read only at the comparison
        // and would match itself.
        var health = gang.Select(e => e.GetComponent<EnemyHealth>()!.health).ToList();
        var at = fighter.transform.position;
        int time = f.Gm.time;
        var keys = f.Host.Input;
        keys.Press(KeyCode.W);
        bool struck = false;
        // W stays down throughout while four strike keys take turns, one per frame: 180 frames
        // give 45 presses of each.
        for (int i = 0; i < 180; i++)
        {
            var press = (i % 4) switch { 0 => KeyCode.Mouse0, 1 => KeyCode.E, 2 => KeyCode.F, _ => KeyCode.Alpha1 };
            keys.Press(press);
            f.Host.Step();
            keys.Release(press);
            struck |= fighter.stateInfo.IsTag("Attack") || fighter.stateInfo5.IsName("Throw");
        }
        Assert.True(f.Gm.introductionPanel.activeSelf);
        Assert.False(struck, "no blow or throw starts");
        Assert.True(Vector3.Distance(at, fighter.transform.position) < 0.05f, "the fighter stays on his spot");
        Assert.Equal(time, f.Gm.time);
        Assert.Equal(health, gang.Select(e => e.GetComponent<EnemyHealth>()!.health).ToList());

        f.PressStart();
        // W has been held since the briefing, so the key that did nothing there must now move him.
        f.Host.RunSeconds(1);
        Assert.True(Vector3.Distance(at, fighter.transform.position) > 0.5f, "once the fight starts he walks");
    }

    [Fact]
    public void A_gang_member_whose_own_distance_was_never_measured_is_not_struck_from_afar()
    {
        using var player = new Player.OpenGroundFixture();
        var far = player.AddEnemy(Vector3.UnitZ, 8f);
        // A stored 0 would pass as within reach, though the member stands 8 units away.
        far.distance = 0f; // what a dormant member reports
        player.Input.enemy = far.transform;
        player.Input.Check4Hit(1);
        Assert.Equal(0, far.hitRecived);
    }

    /// <summary>The clock runs out while a gang member is in reach and striking.</summary>
    [Fact]
    public void Once_the_level_is_lost_the_gang_stands_down_and_the_fighter_reads_no_input()
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var ai = f.PlaceOne(1.0f);
        f.Gm.IntroductionPanel(1);
        var health = f.Player.GetComponent<PlayerHealth>()!;
        f.RunUntil(() => health.health < 100, 5, "the gang strikes");
        f.Gm.time = 1;
        f.RunUntil(() => f.Gm.levelFailedPanel.activeSelf, 2, "the level fails");
        int left = health.health;
        var at = f.Player.transform.position;
        f.Host.Input.Press(KeyCode.W);
        // Five seconds is as long as the gang was given for its first blow, so a brain still
        // running would have time to strike again.
        f.Host.RunSeconds(5);
        Assert.False(ai.enabled, "the brain is off");
        Assert.Equal(left, health.health);
        Assert.True(Vector3.Distance(at, f.Player.transform.position) < 0.3f, "the fighter does not walk behind the card");
    }
}
