using TenBlocks.Game.Content.Fighters;
using TenBlocks.Game.Tests.Support;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>A store edited by hand or damaged on the disk never breaks the fight.</summary>
public class StoredValueTests
{
    public static TheoryData<int, int, float> HostileValues => new()
    {
        { 99, 99, float.NaN },
        { 11, int.MaxValue, float.PositiveInfinity },
        { 0, -1, float.NegativeInfinity },
        { int.MinValue, 5, 1e30f },
    };

    [Theory]
    [MemberData(nameof(HostileValues))]
    public void Out_of_range_level_fighter_and_sensitivity_start_level_one_with_the_first_fighter_and_one_warning_each(int level, int fighter, float sensitivity)
    {
        using var log = new LogCapture();
        using var f = new FightFixture(level, fighter, before: () => Prefs.SetFloat(SavedKeys.Sensitivity, sensitivity));
        f.PressStart();
        // Look around and fight a little: the camera smoothing is where a bad sensitivity used to throw.
        for (int i = 0; i < 60; i++)
        {
            f.Host.Input.MoveMouse(new Vector2(7f, -3f));
            f.Host.Step();
        }

        Assert.Same(f.Levels.levels[0], f.Gm.levelObject);
        Assert.Equal(FighterTemplates.All[0].name, vMeleeCombatInput.instance.gameObject.name);
        Assert.True(vMeleeCombatInput.instance.GetComponent<vThirdPersonInput>()!.Sensitivity == SensitivityLevels.Medium);
        Assert.True(f.Gm.isGame);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        foreach (var key in new[] { SavedKeys.Level, SavedKeys.CurrentSelectedCar, SavedKeys.Sensitivity })
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{key}'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(int.MaxValue - 50, int.MaxValue)] // a win past the largest int stays at it
    [InlineData(-500, 100)]                       // negative cash reads as none
    public void A_win_adds_its_reward_to_cash_without_wrapping_or_going_below_zero(int stored, int expected)
    {
        using var f = new FightFixture(before: () => Prefs.SetInt(SavedKeys.Cash, stored));
        f.WinLevelOne();
        Assert.Equal(expected, Prefs.GetInt(SavedKeys.Cash));
    }
}
