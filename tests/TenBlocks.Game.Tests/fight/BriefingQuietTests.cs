/*
 * Starts the fight at once, runs 5 s more, then requires a log without warnings or worse and a
 * silent typing source, since the briefing text outlives its panel.
 */
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

public class BriefingQuietTests
{
    [Fact]
    public void A_briefing_closed_before_its_typing_sound_starts_leaves_the_log_quiet()
    {
        using var log = new LogCapture();
        using var f = new FightFixture(level: 1);
        f.PressStart(); // before the second character is typed
        f.Host.RunSeconds(5);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.False(f.Gm.introductionTxt.GetComponent<AudioSource>()!.isPlaying);
    }
}
