using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Player;

/// <summary>The guard on the real fight scene: a gang member strikes a fighter who holds the block.</summary>
public class BlockTests
{
    /// <param name="ahead">Where the gang member stands: in front of the fighter (1) or behind him (-1).</param>
    [Theory]
    [InlineData(1f, vMeleeCombatInput.BlockedDamage, false)]
    [InlineData(-1f, 5, true)]
    public void A_blow_on_the_guard_takes_a_point_costs_stamina_and_never_fells_one_from_behind_lands_in_full(float ahead, int perBlow, bool canFell)
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        f.Gm.IntroductionPanel(1);
        var fighter = f.Player;
        var health = fighter.GetComponent<PlayerHealth>()!;
        // The guard is up before the member comes: held, not raised in answer to his wind-up (that one turns to meet it).
        f.Host.Input.Press(KeyCode.Mouse1);
        f.RunUntil(() => fighter.isBlocking, 1, "the guard goes up");
        f.PlaceOne(ahead);
        var losses = new List<int>();
        bool felled = false, guardShown = false;
        float leastStamina = float.MaxValue;
        int last = health.health;
        f.RunUntil(() =>
        {
            if (health.health != last) { losses.Add(last - health.health); last = health.health; }
            felled |= fighter.stateInfo5.IsName("KnockDown");
            guardShown |= fighter.stateInfo.IsName("Block");
            leastStamina = MathF.Min(leastStamina, fighter.cc!.currentStamina);
            return losses.Count >= 8;
        }, 40, "eight blows land"); // the member backs off now and then

        Assert.True(guardShown, "the guard pose shows");
        Assert.All(losses, l => Assert.Equal(perBlow, l));
        Assert.Equal(canFell, felled); // eight blows in full knock him down; on the guard they never do
        if (!canFell) Assert.True(leastStamina < fighter.cc!.maxStamina - vMeleeCombatInput.BlockStaminaCost, $"blocked blows cost stamina (least {leastStamina})");
    }
}
