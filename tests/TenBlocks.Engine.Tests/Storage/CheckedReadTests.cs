/*
 * Checks reads that carry a range and a fallback, in the order minimum, maximum, fallback. The
 * store keeps a bad value as it was written, and the check happens on reading, so a damaged or
 * hand-edited setting cannot reach the game.
 */
namespace TenBlocks.Engine.Tests.Storage;

public class CheckedReadTests
{
    /// <summary>
    /// 1e39 is above the largest float, about 3.4e38, and parsing gives infinity rather than an
    /// exception.
    /// </summary>
    public static TheoryData<string, float> BadFloats => new()
    {
        { "nan", float.NaN }, { "+inf", float.PositiveInfinity }, { "-inf", float.NegativeInfinity },
        { "1e39 (reads as infinity)", float.Parse("1e39", System.Globalization.CultureInfo.InvariantCulture) },
        { "below", 0.01f }, { "above", 50f },
    };

    [Theory]
    [MemberData(nameof(BadFloats))]
    public void A_float_that_is_not_finite_or_out_of_range_falls_back_with_one_warning(string why, float stored)
    {
        using var dir = new TempFolder();
        var store = SettingsStore.Open(dir.Path);
        store.SetFloat("Sensitivity", stored);
        store.Flush();
        var back = SettingsStore.Open(dir.Path);
        using var log = new LogCapture();
        // Three reads must leave a single warning, so a setting read each frame cannot flood the
        // log.
        for (int i = 0; i < 3; i++) Assert.True(back.GetFloat("Sensitivity", 0.05f, 5f, 0.5f) == 0.5f, why);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Sensitivity'", StringComparison.Ordinal));
    }

    [Fact]
    public void Ints_in_range_read_as_stored_and_absent_wrong_typed_or_out_of_range_ones_give_the_fallback()
    {
        var store = SettingsStore.InMemory();
        using var log = new LogCapture();
        Assert.Equal(1, store.GetInt("Level", 1, 10, 1)); // absent: quietly
        store.SetInt("Level", 10);
        // The upper limit itself is allowed; 11 is the first value refused.
        Assert.Equal(10, store.GetInt("Level", 1, 10, 1));
        store.SetInt("Level", 11);
        Assert.Equal(1, store.GetInt("Level", 1, 10, 1));
        store.SetString("currentSelectedCar", "7");
        Assert.Equal(0, store.GetInt("currentSelectedCar", 0, 3, 0));
        // One entry is for the 11 and one for the string read as an int. The absent key added
        // none.
        Assert.Equal(2, log.Entries.Count);
    }
}
