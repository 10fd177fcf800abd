/*
 * Runs real fights in a FightFixture and checks whether a gang member is in the picture and how
 * his wind-up is marked. Each test starts the fight before it places its member, then steps frames
 * until the state it needs is reached. Sight is asked of StrikerView.Look through the main camera,
 * while markers and bars are looked up by object name in the live scene. The out-of-sight tests
 * first call CloseBehind, which takes the camera away from its rig.
 */
using TenBlocks.ThirdPerson;
using TenBlocks.Game.Tests.Support;
using static TenBlocks.Game.Tests.Support.FightFixture;

namespace TenBlocks.Game.Tests.Scene;

/// <summary>The fight camera shows the member the fighter faces; a striker out of sight is marked at the edge.</summary>
public class FightFramingTests
{
    static StrikerView.Sight SightOf(EnemyAI_2 ai) =>
        StrikerView.Look(Camera.main!, World.Current.Input.ScreenSize, ai.transform.position, vMeleeCombatInput.instance.transform.position, out _, out _);

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.6f)]
    [InlineData(2.5f)]
    public void The_member_in_front_shows_past_the_fighter(float ahead)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        var ai = f.PlaceOne(ahead);
        // With his AI off he stays at the distance under test while the camera settles.
        ai.enabled = false;
        f.Step(30); // the camera settles behind the fighter
        Assert.Equal(StrikerView.Sight.InView, SightOf(ai));
    }

    /// <summary>
    /// The camera held close behind the fighter's head, looking the way he faces, as it is when a wall
    /// pulls it in: members at his side are out of the picture.
    /// </summary>
    static void CloseBehind(FightFixture f)
    {
        var rig = ThirdPersonCameraRig.instance!;
        // The rig goes off before the pose is written, or its next update could overwrite it. From
        // here on the camera no longer follows the fighter.
        rig.enabled = false;
        var p = f.Player.transform;
        // A member 1.1 m to the right and 0.1 m ahead is then 0.7 m in front of the lens, about 58
        // degrees off its axis.
        rig.transform.position = p.position - p.forward * 0.6f + Vector3.UnitY * 1.7f;
        rig.transform.rotation = Quaternion.LookRotation(p.forward);
    }

    [Theory]
    [InlineData(1.1f, 0.1f)]  // at his right
    [InlineData(-1.1f, -0.2f)] // at his left, a little behind
    public void A_striker_out_of_sight_winds_up_under_an_edge_marker_and_is_heard(float right, float ahead)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        CloseBehind(f);
        var ai = f.Place(("Gangster", new Vector3(right, 0, ahead)))[0];
        // Both conditions are needed: isStriking alone could also hold once the wind-up has run
        // out.
        f.RunUntil(() => ai.isStriking && ai.windUpLeft > 0f, 4, "the member winds up");
        f.Step();
        Assert.NotEqual(StrikerView.Sight.InView, SightOf(ai));
        Assert.True(StrikerMarkers.instance!.MarksOutOfSight(ai));
        Assert.NotEmpty(OneShots(f.Gm.tellSound));

        // Single also fails when two markers are active, so one striker must have exactly one.
        var marker = Object.FindObjectsOfType<UIRect>().Single(r => r.gameObject.name == "Striker marker" && r.gameObject.activeInHierarchy);
        var (w, h) = StrikerView.CanvasSize(World.Current.Input.ScreenSize);
        var at = marker.anchoredPosition;
        // Distance to the nearest of the four edges: at (960, 300) on a 1000 by 600 canvas it is
        // 40, from the right.
        float fromEdge = MathF.Min(MathF.Min(at.X, w - at.X), MathF.Min(at.Y, h - at.Y));
        Assert.InRange(fromEdge, StrikerMarkers.EdgeMargin - 1f, StrikerMarkers.EdgeMargin + 1f);
        Assert.Equal("!", marker.transform.Find("Mark")!.GetComponent<Text>()!.text);
        Assert.Equal(right > 0, at.X > w / 2); // on his side of the screen, pointing out
        // A member beside or behind him may be marked at the side or along the bottom, so both
        // signs pass, but not the opposite side's.
        Assert.Contains(marker.transform.Find("Chevron")!.GetComponent<Text>()!.text, right > 0 ? new[] { ">", "v" } : ["<", "v"]);
    }

    [Theory]
    [InlineData(1.2f, 0f)]
    [InlineData(2.5f, 0.6f)]
    [InlineData(4f, -0.8f)]
    [InlineData(7f, 1.5f)]
    public void A_striker_in_view_is_marked_beside_his_bar_never_on_his_name(float ahead, float right)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        f.PressStart();
        f.Step(30); // the camera settles behind the fighter
        var ai = f.Place(("Gangster", new Vector3(right, 0, ahead)))[0];
        f.RunUntil(() => ai.isStriking && ai.windUpLeft > 0f, 6, "the member winds up");
        var labels = World.Current.GetSystem<WorldLabelSystem>();
        // The second layout follows the stepped frame, so the rectangles compared below belong to
        // the current positions.
        labels.LayOut(); // as a drawn frame does
        f.Step();
        labels.LayOut();
        Assert.Equal(StrikerView.Sight.InView, SightOf(ai));

        var disc = Object.FindObjectsOfType<UIRect>().Single(r => r.gameObject.name == "Striker marker" && r.gameObject.activeInHierarchy).rect;
        var bar = ai.transform.Find(TenBlocks.Game.Content.Enemies.EnemyBar.Name)!;
        var name = bar.Find("Name")!.GetComponent<UIRect>()!.rect;
        var whole = bar.GetComponent<UIRect>()!.rect;
        Assert.False(Overlap(disc, whole), $"the disc {disc} covers his bar {whole}");
        Assert.False(Overlap(disc, name));
        // One term is negative whichever side the disc is on: bar 100 to 200 and disc 210 to 240
        // give max(-140, 10) = 10. Overlapping spans give a negative gap and fail.
        float gap = MathF.Max(whole.xMin - disc.xMax, disc.xMin - whole.xMax);
        Assert.InRange(gap, 0f, 20f); // beside it, so it plainly names him
        Assert.True(disc.yMax > whole.yMin && disc.yMin < whole.yMax, "level with the bar");
    }

    /// <summary>
    /// Strict comparisons: rectangles that only touch do not overlap, which agrees with the gap of
    /// 0 allowed above.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_referee_calls_a_wind_up_out_of_sight_without_a_marker_a_breach(bool markers, int breaches)
    {
        using var f = new FightFixture(frame: PhysicsFrame);
        var referee = new GameObject("Referee").AddComponent<TenBlocks.Game.Referee.FightReferee>();
        f.PressStart();
        CloseBehind(f);
        if (!markers) StrikerMarkers.instance!.gameObject.SetActive(false);
        var ai = f.Place(("Gangster", new Vector3(1.1f, 0, 0.1f)))[0];
        f.RunUntil(() => ai.isStriking && ai.windUpLeft > 0f, 4, "the member at the side winds up");
        // The count is read only after the strike has ended, so the whole wind-up lies behind it.
        f.RunUntil(() => !ai.isStriking, 3, "his blow");
        Assert.Equal(breaches, referee.Count(TenBlocks.Game.Referee.RefereeRule.UnseenWindUp));
    }
}
