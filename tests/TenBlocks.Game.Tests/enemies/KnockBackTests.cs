using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>A felled or dying gang member slides away from the fighter instead of dropping on the spot.</summary>
public class KnockBackTests
{
    [Theory]
    [InlineData(100, 4, 0.7f, 1.5f)]  // the third heavy blow fells: a slide of about a metre
    [InlineData(5, 1, 0.15f, 0.8f)]   // the blow that kills: a shorter shove backwards
    public void The_struck_member_slides_away(int health, int code, float least, float most)
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var ai = f.PlaceOne(1.0f);
        f.Step(2);
        ai.enabled = false; // it lies where the push leaves it
        ai.GetComponent<EnemyHealth>()!.health = health;
        ai.hitRecived = 2;
        var from = ai.transform.position;
        f.Player.enemy = ai.transform;
        f.Player.Check4Hit(code);
        f.Host.RunSeconds(1.5);
        var moved = ai.transform.position - from;
        float slide = new Vector3(moved.X, 0f, moved.Z).Length();
        Assert.InRange(slide, least, most);
        Assert.True(Vector3.Dot(moved, f.Player.transform.forward) > 0f, "away from the fighter");
    }
}
