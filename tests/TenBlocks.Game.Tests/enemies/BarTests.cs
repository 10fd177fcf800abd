using TenBlocks.Game.Content.Enemies;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Enemies;

/// <summary>The bars and names floating over the gang.</summary>
public class BarTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void Bars_read_true_from_the_first_frame_and_names_are_unique_within_the_wave(int level)
    {
        using var f = new FightFixture(level);
        f.PressStart();
        f.Host.Step(2);
        // Only the first group is active at the start, so the tag search yields the present wave
        // and not the whole district.
        var wave = GameObject.FindGameObjectsWithTag("Enemy").Select(e => e.GetComponent<EnemyHealth>()!).ToList();
        Assert.NotEmpty(wave);
        Assert.All(wave, h =>
        {
            Assert.Equal(1f, h.healthbar!.fillAmount);
            Assert.Equal("100%", h.healthPercentageTxt!.text);
        });
        var names = wave.Select(h => h.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());

        // One blow: the bar falls by the blow's share of this member's own health.
        var struck = wave[0];
        // Read before the blow, because members differ in health and the bar shows a share of
        // their own. From 80, a blow of 5 leaves 75 / 80 = 0.9375, which reads 94%.
        int start = struck.health;
        struck.ApplyDemage(5);
        Assert.Equal((float)(start - 5) / start, struck.healthbar!.fillAmount, 4);
        Assert.Equal($"{(int)MathF.Round(100f * (start - 5) / start)}%", struck.healthPercentageTxt!.text);
    }

    [Fact]
    public void The_bars_of_a_huddle_never_cover_each_other()
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var gang = f.Place(("Gangster", new Vector3(-0.3f, 0, 3.5f)), ("Gangster", new Vector3(0.2f, 0, 4f)),
            ("Gangster", new Vector3(-0.1f, 0, 4.6f)), ("Gangster", new Vector3(0.4f, 0, 5.2f)));
        foreach (var ai in gang) ai.enabled = false; // they stand in their huddle
        f.Gm.IntroductionPanel(1); // the bars show once the briefing is gone
        f.Step(3);
        World.Current.GetSystem<WorldLabelSystem>().LayOut(); // as a drawn frame does
        var bars = gang.Select(ai => ai.GetComponentInChildren<WorldLabel>()!).ToList();
        Assert.All(bars, b => Assert.True(b.visible, "the bar is in view"));
        var boxes = bars.Select(b => UIRect.Of(b.gameObject)).ToList();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].x < boxes[j].xMax && boxes[j].x < boxes[i].xMax && boxes[i].y < boxes[j].yMax && boxes[j].y < boxes[i].yMax,
                    $"bars {i} and {j} overlap: {boxes[i]} {boxes[j]}");
        Assert.Equal(EnemyBar.Name, bars[0].gameObject.name);
    }

    [Fact]
    public void The_bars_hide_while_a_card_covers_the_fight_and_show_in_it()
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        var labels = World.Current.GetSystem<WorldLabelSystem>();
        var bars = f.LevelGang().Where(e => e.activeInHierarchy).Select(e => e.GetComponentInChildren<WorldLabel>()!).ToList();
        Assert.NotEmpty(bars);
        bool AnyShown() { labels.LayOut(); return bars.Any(b => b.visible); }

        f.Step(3);
        Assert.False(AnyShown(), "under the briefing");
        f.Gm.IntroductionPanel(1);
        f.Step(3);
        Assert.True(AnyShown(), "in the fight");
        f.Gm.GamePlayPanel(1); // pause
        f.Step(3);
        Assert.True(f.Gm.pausePanel.activeSelf);
        Assert.False(AnyShown(), "under the pause");
        f.Gm.PausePanel(3); // main menu: asks first
        f.Step(3);
        Assert.True(f.Gm.confirmPanel.activeSelf);
        Assert.False(AnyShown(), "under the question");
    }

    /// <summary>
    /// A huddle of four whose heads are under the timer box: their bars move clear of every HUD card
    /// and of each other, and stay inside the window, at 16:9 and at other shapes of window.
    /// </summary>
    [Theory]
    [InlineData(5, 1280, 720)]
    [InlineData(10, 1024, 768)]
    [InlineData(5, 2560, 1080)]
    public void Bars_under_the_timer_box_stay_clear_of_the_hud_and_of_each_other(int level, int width, int height)
    {
        using var f = new FightFixture(level, frame: FightFixture.PhysicsFrame);
        f.PressStart();
        var gang = f.Place(("Gangster", new Vector3(-0.3f, 0, 3.5f)), ("Gangster", new Vector3(0.2f, 0, 4f)),
            ("Gangster", new Vector3(-0.1f, 0, 4.6f)), ("Gangster", new Vector3(0.4f, 0, 5.2f)));
        foreach (var ai in gang) ai.enabled = false; // they stand in their huddle
        f.Step(3);
        var screen = new Vector2(width, height);
        // The new size is followed by a step before the timer box is measured, so the box and the
        // bars are judged in the same window.
        f.Host.Input.SetScreenSize(screen);
        f.Step(1);
        var bars = gang.Select(ai => ai.GetComponentInChildren<WorldLabel>()!).ToList();
        var timer = f.Gm.timeBg!;
        Assert.True(timer.activeInHierarchy, "the timer box is up");
        var timerBox = UIRect.Of(timer);
        // Has to come before LayOut, which places the bars according to where the camera sees the
        // heads.
        AimCameraSoHeadsLandIn(bars, timerBox, screen);

        World.Current.GetSystem<WorldLabelSystem>().LayOut(); // as a drawn frame does
        var canvas = timer.GetComponentInParent<Canvas>()!.rect;
        var cards = Object.FindObjectsOfType<LabelKeepOut>().Select(k => (k.gameObject.name, box: UIRect.Of(k.gameObject))).ToList();
        // Guards the loop below: if the timer box were not among the keep-out cards, the loop
        // would pass without testing the case this test is about.
        Assert.Contains(cards, c => c.name == timer.name);
        Assert.True(cards.Count >= 4, "timer, fighter card, cash and pause keep the bars out");
        var boxes = bars.Select(b => UIRect.Of(b.gameObject)).ToList();
        for (int i = 0; i < boxes.Count; i++)
        {
            Assert.True(bars[i].visible, $"bar {i} is in view");
            var b = boxes[i];
            // Both rectangles are in canvas units, so the limit is the canvas's own size and not
            // the window's pixels.
            Assert.True(b.x >= 0 && b.y >= 0 && b.xMax <= canvas.xMax && b.yMax <= canvas.yMax, $"bar {i} {b} is inside the window {canvas}");
            foreach (var (name, card) in cards)
                Assert.False(Overlaps(b, card), $"bar {i} {b} lies under {name} {card}");
            for (int j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlaps(b, boxes[j]), $"bars {i} and {j} overlap: {b} {boxes[j]}");
        }
    }

    /// <summary>
    /// Six heads under the timer box: the bars that must move stay within a short way of their owners'
    /// heads, and each one moved shows a line back from the bar to the head it belongs to.
    /// </summary>
    [Fact]
    public void A_bar_pushed_off_its_head_stays_near_and_draws_a_line_back()
    {
        using var f = new FightFixture(10, frame: FightFixture.PhysicsFrame);
        f.PressStart();
        var gang = f.Place(("Gangster", new Vector3(-0.3f, 0, 3.5f)), ("Gangster", new Vector3(0.2f, 0, 4f)),
            ("Gangster", new Vector3(-0.1f, 0, 4.6f)), ("Gangster", new Vector3(0.4f, 0, 5.2f)),
            ("Gangster", new Vector3(0f, 0, 5.8f)), ("Gangster", new Vector3(-0.4f, 0, 6.3f)));
        foreach (var ai in gang) ai.enabled = false;
        f.Step(3);
        var bars = gang.Select(ai => ai.GetComponentInChildren<WorldLabel>()!).ToList();
        AimCameraSoHeadsLandIn(bars, UIRect.Of(f.Gm.timeBg!), new Vector2(1280, 720));
        var labels = World.Current.GetSystem<WorldLabelSystem>();
        // Where each bar's point falls: laid out once more with nothing to keep apart from.
        foreach (var b in bars) b.keepApart = false;
        labels.LayOut();
        var points = bars.Select(b => b.GetComponent<UIRect>()!.anchoredPosition).ToList();
        foreach (var b in bars) b.keepApart = true;
        labels.LayOut();

        int moved = 0;
        for (int i = 0; i < bars.Count; i++)
        {
            var at = bars[i].GetComponent<UIRect>()!.anchoredPosition;
            var shift = at - points[i];
            Assert.True(MathF.Abs(shift.X) + MathF.Abs(shift.Y) <= EnemyBar.MaxDrift + 0.5f, $"bar {i} moved {shift} off its head");
            if (shift.Length() <= 12f) continue;
            moved++;
            var up = bars[i].leaderUp!;
            Assert.InRange(up.sizeDelta.Y, MathF.Abs(shift.Y) - 0.5f, MathF.Abs(shift.Y) + 0.5f);
            Assert.Equal(-shift.X, up.anchoredPosition.X, 0.5f); // the line stands on the head's point
        }
        Assert.True(moved > 0, "some bars had to move");
    }

    [Fact]
    public void A_felled_members_bar_reads_its_health_and_a_dead_members_bar_goes_at_once()
    {
        using var f = new FightFixture(frame: FightFixture.PhysicsFrame);
        f.PressStart();
        var gang = f.Place(("Gangster", new Vector3(-0.5f, 0, 3.5f)), ("Gangster", new Vector3(0.5f, 0, 4f)));
        foreach (var ai in gang) ai.enabled = false;
        f.Step(3);
        var labels = World.Current.GetSystem<WorldLabelSystem>();
        labels.LayOut();
        var (felled, dying) = (gang[0], gang[1]);
        Bar(felled).healthbar!.fillAmount = 0.5f; // stale, so only a fresh reading passes

        // Felled by the closing heavy blow of a series: the knock-back's own damage shows on its bar.
        var health = Bar(felled);
        // The member has not been struck yet, so this is its full health and serves below as the
        // divisor for the bar's share.
        int start = health.health;
        // Sets up the state of a member about to fall and starts the knock-back directly, which
        // saves playing out a whole series of blows.
        felled.hitRecived = 3;
        felled.enemyKnockdown = true;
        felled.StartCoroutine(felled.CheckForknockdown2());
        f.Step(5);
        labels.LayOut();
        Assert.True(health.health < start, "the fall took its damage");
        Assert.Equal((float)health.health / start, health.healthbar!.fillAmount, 4);
        Assert.True(felled.GetComponentInChildren<WorldLabel>()!.visible, "a felled member's bar stays over it");

        // Killed: the body lies on, its bar is gone in the same step and no longer stacks with the others.
        var bar = dying.GetComponentInChildren<WorldLabel>()!.gameObject;
        // Taken after a layout with both bars up. The later count is compared with this one, so
        // labels other than these two would not disturb the test.
        int placed = labels.Count;
        // Damage equal to the remaining health brings it to exactly 0. The bar is checked before
        // any step, so it has to go within this call.
        Bar(dying).ApplyDemage(Bar(dying).health);
        Assert.False(bar.activeInHierarchy);
        f.Step(5);
        labels.LayOut();
        // Shows that the bar is gone because it was switched off, not because the whole member was
        // removed.
        Assert.True(Object.Exists(dying), "the body still lies there");
        Assert.False(bar.activeInHierarchy);
        Assert.Equal(placed - 1, labels.Count);
    }

    static EnemyHealth Bar(EnemyAI_2 ai) => ai.GetComponent<EnemyHealth>()!;

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: with one from 0 to 10
    /// and the next from 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    static bool Overlaps(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>Tilts the main camera until the huddle's heads project into the lower part of the timer box.</summary>
    static void AimCameraSoHeadsLandIn(List<WorldLabel> bars, Rect box, Vector2 screen)
    {
        var cam = Camera.main!;
        // The points in the world that the bars hang on, each label's target plus its offset.
        var heads = bars.Select(b => b.target!.position + b.offset).ToList();
        var centre = heads.Aggregate(Vector3.Zero, (a, h) => a + h) / heads.Count;
        // Moves the camera to 4 m from the middle of the heads, on the side it already stood on,
        // and 0.6 m below them so that it looks slightly up. It must not start straight above or
        // below that middle, or there would be no horizontal direction to normalise.
        var from = centre + new Vector3(0f, -0.6f, 0f) - Vector3.Normalize(new Vector3(centre.X, 0f, centre.Z) - new Vector3(cam.transform.position.X, 0f, cam.transform.position.Z)) * 4f;
        cam.transform.position = from;
        var look = Quaternion.LookRotation(centre - from);
        float bestMiss = float.MaxValue;
        var best = look;
        // Tries 81 tilts, one degree apart, and keeps the one that brings the middle of the heads
        // nearest to the wanted point. Searching this way needs no inverse of the projection and
        // works for each window shape.
        for (int deg = -40; deg <= 40; deg++)
        {
            var turned = look * Quaternion.CreateFromAxisAngle(Vector3.UnitX, deg * MathF.PI / 180f);
            // Project reads the camera's present rotation, so each tilt has to be set before it is
            // measured. The loop leaves the last tilt in place, which is why the best one is set
            // again afterwards.
            cam.transform.rotation = turned;
            // A tilt that gives the point no place on the screen is skipped. If none did, the
            // straight look at the middle would remain.
            if (!bars[0].Project(cam, centre, screen, out var at)) continue;
            // Aims at the box's centre line, 10 units in from its y edge.
            float miss = Vector2.Distance(at, new Vector2(box.center.X, box.y + 10f));
            if (miss < bestMiss) { bestMiss = miss; best = turned; }
        }
        cam.transform.rotation = best;
        foreach (var h in heads)
        {
            Assert.True(bars[0].Project(cam, h, screen, out var at));
            // A head may lie outside the box as long as it is less than one box width from the
            // centre line: for a box 200 wide, up to 200 to either side. This confirms the setting
            // before the bars themselves are judged.
            Assert.True(box.Contains(at) || MathF.Abs(at.X - box.center.X) < box.width, $"a head at {at} is under the timer box {box}");
        }
    }
}
