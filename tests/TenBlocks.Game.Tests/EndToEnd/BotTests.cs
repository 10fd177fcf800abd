namespace TenBlocks.Game.Tests.EndToEnd;

public class BotTests
{
    [Fact]
    public void A_fight_manager_left_behind_by_an_earlier_world_is_not_played_against()
    {
        using (new HeadlessHost())
        {
            // A bare manager: its singleton stays set, with no panels, after its world is gone.
            new GameObject("Earlier fight").AddComponent<GameManager>();
        }
        using var f = new GameLoopFixture();
        f.Host.Step(30);
        Assert.True(f.Menu.mainMenuPanel.activeSelf);
    }
}
