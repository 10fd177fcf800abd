/*
 * Checks that the plinth shows the body of the stored fighter on the main menu and none once Play
 * opens the showroom, where exactly one of the manager's cars is active instead.
 */
using TenBlocks.Game.Content.Fighters;

namespace TenBlocks.Game.Tests.Menu;

public class MenuPlinthTests
{
    static string[] Shown(MenuFixture f) =>
        [.. f.Find("Plinth").GetComponent<PlinthFighter>()!.bodies.Where(b => b.activeSelf).Select(b => b.name)];

    [Fact]
    public void The_main_menu_shows_the_chosen_fighter_and_gives_the_turntable_to_the_showroom()
    {
        using var f = new MenuFixture(s => s.SetInt(SavedKeys.CurrentSelectedCar, 2));
        Assert.Equal(["Plinth " + FighterRoster.Fighters[2].menuObjectName], Shown(f));

        f.Click("Play");
        Assert.Empty(Shown(f));
        Assert.Single(f.M.cars, c => c.activeSelf);
    }
}
