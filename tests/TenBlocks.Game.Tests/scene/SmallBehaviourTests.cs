/*
 * Checks small scene behaviours by running the real components on a HeadlessHost and reading back
 * what they leave on labels, images, sounds and transforms. A test opens its host first, builds
 * its objects, then either steps frames, at 60 to the second, or triggers the component directly
 * by a click, an enable or its mere creation. Timing expectations are therefore frame counts or
 * ranges of game time. Some components keep static state, such as the shared score and the
 * checkpoint instance, and those tests compare two objects that use it.
 */
using TenBlocks.Game.Platform;

namespace TenBlocks.Game.Tests.Scene;

public class SmallBehaviourTests
{
    /// <summary>The values a count-up label shows, in order, and when its counting sound stopped.</summary>
    static (List<string> shown, float? soundStoppedAt) CountUp(string start, double seconds)
    {
        using var host = new HeadlessHost();
        var label = new GameObject("cash label");
        label.AddComponent<Text>().text = start;
        var sound = label.AddComponent<AudioSource>();
        // 8000 samples at 8000 a second last one second. Looping keeps the clip from running out
        // by itself, so a stop seen here comes from the effect.
        sound.clip = new AudioClip("counting", new float[8000], 8000);
        sound.loop = true;
        sound.Play();
        label.AddComponent<NumberEffect>();
        var shown = new List<string>();
        // Stays null if the sound plays through the whole run, which lets the caller tell "never
        // stopped" from a time.
        float? stopped = null;
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            host.Step();
            var text = label.GetComponent<Text>()!.text;
            // Only changes are recorded: a value held over many frames, or shown twice in a row,
            // appears once.
            if (shown.Count == 0 || shown[^1] != text) shown.Add(text);
            if (stopped is null && !sound.isPlaying) stopped = Time.time;
        }
        return (shown, stopped);
    }

    /// <summary>
    /// The last value replaces the doubling that would pass the target: 5 shows 1, 2, 4, then 5
    /// instead of 8. In the longest row, doubling 1073741824 would give 2147483648, one more than
    /// an int can hold.
    /// </summary>
    [Theory]
    [InlineData("100", "1 2 4 8 16 32 64 100")]
    [InlineData("5", "1 2 4 5")]
    [InlineData("2000000000", "1 2 4 8 16 32 64 128 256 512 1024 2048 4096 8192 16384 32768 65536 131072 262144 524288 1048576 2097152 4194304 8388608 16777216 33554432 67108864 134217728 268435456 536870912 1073741824 2000000000")]
    public void Count_up_label_doubles_at_each_step_and_ends_on_the_exact_value(string start, string expected)
    {
        var (shown, stoppedAt) = CountUp(start, 3.0);
        Assert.Equal(expected, string.Join(' ', shown));
        Assert.NotNull(stoppedAt);
        // One window serves 4 values and 32 alike, so the duration must not grow with the number
        // of steps. The slack above 0.57 s covers rounding to whole frames of about 0.017 s.
        Assert.InRange(stoppedAt!.Value, 0.56f, 0.6f); // 0.07 s for the first step, then 0.5 s
    }

    /// <summary>
    /// CountUp would merge the two equal texts into one, so this test reads the effect's step
    /// counter instead.
    /// </summary>
    [Fact]
    public void Count_up_label_on_one_shows_one_again_and_never_stops_its_sound()
    {
        using var host = new HeadlessHost();
        var label = new GameObject("label");
        var text = label.AddComponent<Text>();
        text.text = "1";
        var sound = label.AddComponent<AudioSource>();
        sound.clip = new AudioClip("counting", new float[8000], 8000);
        sound.loop = true;
        sound.Play();
        var effect = label.AddComponent<NumberEffect>();
        host.Step();
        Assert.Equal(("1", 1), (text.text, effect.no));
        host.RunSeconds(0.1);
        Assert.Equal(("1", 2), (text.text, effect.no)); // the one step ran and showed 1 again
        host.RunSeconds(1.0);
        Assert.True(sound.isPlaying);
    }

    [Fact]
    public void Score_counter_rises_by_one_a_frame_and_restarts_when_another_counter_wakes()
    {
        using var host = new HeadlessHost();
        var label = new GameObject("score").AddComponent<Text>();
        label.gameObject.AddComponent<scoremanager>();
        host.Step();
        Assert.Equal("989959", label.text);
        host.Step(60);
        Assert.Equal("990019", label.text);

        var second = new GameObject("score 2").AddComponent<Text>();
        second.gameObject.AddComponent<scoremanager>();
        // Read before any further step: adding the component is enough to reset the shared score.
        Assert.Equal(scoremanager.StartScore, scoremanager.score);
        host.Step();
        // Each counter adds one to the same number in the same frame, so the second label is one
        // ahead of the first.
        Assert.Equal(("989959", "989960"), (label.text, second.text)); // both show the one shared number
    }

    [Fact]
    public void Scrolling_texture_spinner_and_self_destruction_follow_game_time()
    {
        using var host = new HeadlessHost();
        var belt = new GameObject("belt");
        var renderer = belt.AddComponent<ShapeRenderer>();
        belt.AddComponent<ScrolingTexture>().scrollSpeed = 0.25f;
        var fan = new GameObject("fan");
        fan.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        fan.AddComponent<rotationScript>().rot = new Vector3(0f, 45f, 0f);
        var puff = new GameObject("puff");
        puff.AddComponent<DestoryGameObjects>();

        host.Step(72); // 1.2 s
        Assert.Equal(Time.time * 0.25f, renderer.patternOffset.X, 5);
        Assert.Equal(0f, renderer.patternOffset.Y);
        // Spun about its own (tipped) up axis, not the world's.
        var expected = Quaternion.Euler(0f, 0f, 90f) * Quaternion.AngleAxis(45f * 1.2f, Vector3.UnitY);
        // The expected spin is 45 * 1.2 = 54 degrees, multiplied on the right of the starting
        // tilt; swapping the factors would turn it about the world's axis.
        Assert.True(Quaternion.AngleBetween(expected, fan.transform.rotation) < 0.05f);
        Assert.True(puff.IsAlive);
        // 79 frames in all, about 1.32 s, so the object's lifetime must end between 1.2 s and
        // that.
        host.Step(7);
        Assert.False(puff.IsAlive);
    }

    [Fact]
    public void Toggle_button_tints_itself_pressed_while_on_and_normal_while_off()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("music toggle");
        var image = go.AddComponent<Image>();
        var toggle = go.AddComponent<ToggleButton>();
        toggle.tintWhileOn = false; // the tint comes from the button itself
        toggle.colors = toggle.colors with { Normal = Color.white, Pressed = Color.red };
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        toggle.OnPointerClick(new PointerEvent());
        // No frame is stepped after the click, so the state and the tint must both change within
        // the call.
        Assert.Equal((true, Color.red), (toggle.isOn, image.color));
        toggle.OnPointerClick(new PointerEvent());
        Assert.Equal((false, Color.white), (toggle.isOn, image.color));
        Assert.Equal([true, false], seen);
    }

    [Fact]
    public void Sprite_change_puts_its_sprite_on_every_image_each_time_it_is_enabled()
    {
        using var host = new HeadlessHost();
        var on = SpriteCatalog.Get("knob");
        var images = new[] { new GameObject("a").AddComponent<Image>(), new GameObject("b").AddComponent<Image>() };
        var panel = new GameObject("panel");
        // Inactive before the component is added, so its enabling waits until the sprite and the
        // images are set.
        panel.SetActive(false);
        var change = panel.AddComponent<ButtonSpriteChange>();
        change.sprite = on;
        change.ButtonsImages = images;
        Assert.All(images, i => Assert.Null(i.sprite));
        panel.SetActive(true);
        Assert.All(images, i => Assert.Same(on, i.sprite));

        // A different sprite is put on first, so finding the old one again proves that the second
        // enabling applied it anew.
        images[0].sprite = SpriteCatalog.Get("punch");
        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Same(on, images[0].sprite);

        var empty = new GameObject("empty").AddComponent<ButtonSpriteChange>();
        empty.enabled = false;
        empty.enabled = true; // nothing to change, nothing fails
        Assert.Empty(empty.ButtonsImages);
    }

    [Fact]
    public void Advert_trigger_starts_the_mediation_once_and_asks_for_an_interstitial_every_frame()
    {
        using var host = new HeadlessHost();
        // The fakes go in before the trigger exists, so that its first call is already recorded.
        var (ads, _, _) = Platform.Platform.UseFakes();
        new GameObject("ad trigger").AddComponent<ad>();
        host.Step(3);
        Assert.Equal(["Mediation.Initialize", "ShowInterstitial", "ShowInterstitial", "ShowInterstitial"], ads.Calls);
    }

    [Fact]
    public void Checkpoint_keeps_the_last_one_that_woke()
    {
        using var host = new HeadlessHost();
        new GameObject("checkpoint 1").AddComponent<CheckPointScript>();
        var last = new GameObject("checkpoint 2").AddComponent<CheckPointScript>();
        // No step is needed: creating the second checkpoint replaces the static instance at once.
        Assert.Same(last, CheckPointScript.instance);
    }
}
