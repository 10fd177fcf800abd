using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>
/// Puts the bot the command line asks for between the devices and the game. The bots press the
/// default keys, so for their run the fighter answers the default bindings; the player's saved
/// bindings are left as they are.
/// </summary>
static class BotSeat
{
    public static IInputSource Wrap(DesktopOptions options, World world, IInputSource devices)
    {
        if (!options.HumanBot && !options.Autoplay) return devices;
        world.GetSystem<TenBlocks.ThirdPerson.ActionInput>().Bindings.ResetToDefaults();
        return options.HumanBot ? new HumanlikeInput(inner: devices) : new AutoplayInput(devices);
    }
}
