using TenBlocks.Game.Platform;
using TenBlocks.Game.Tests.Support;
using TenBlocks.ThirdPerson;
using Services = TenBlocks.Game.Platform.Platform;

namespace TenBlocks.Game.Tests.Fight;

/// <summary>What one fight's world registered stays in that world: the next world starts clean, and the first still sees its own.</summary>
public class FreshWorldTests
{
    [Fact]
    public void A_new_world_has_no_singletons_normal_rules_and_its_own_fakes_while_the_old_keeps_its_own()
    {
        using var fight = new FightFixture(level: 2, difficulty: 2);
        fight.PressStart();
        fight.Step(5);
        var gm = GameManager.instance;
        Services.AppQuit.Quit();
        Assert.Equal("Hard", Difficulty.Current.name);
        Assert.NotNull(ThirdPersonInputBase.currentController);
        Assert.NotNull(ThirdPersonCameraRig.instance);

        using var next = new HeadlessHost();
        Assert.Null((object?)GameManager.instance);
        Assert.Null((object?)LevelManager.instance);
        Assert.Null((object?)vMeleeCombatInput.instance);
        Assert.Null(ThirdPersonInputBase.currentController);
        Assert.Null(ThirdPersonCameraRig.instance);
        Assert.Equal("Normal", Difficulty.Current.name);
        Assert.Equal(0, Assert.IsType<RecordingAppQuit>(Services.AppQuit).Requests);

        fight.Step(1); // its frame makes the fight's world current again
        Assert.Same(gm, GameManager.instance);
        Assert.Equal("Hard", Difficulty.Current.name);
        Assert.Equal(1, Assert.IsType<RecordingAppQuit>(Services.AppQuit).Requests);
    }
}
