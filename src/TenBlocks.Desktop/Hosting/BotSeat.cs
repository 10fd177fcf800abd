using TenBlocks.Game;

namespace TenBlocks.Desktop;

/// <summary>Puts the bot the command line asks for between the devices and the game.</summary>
static class BotSeat
{
    public static IInputSource Wrap(DesktopOptions options, IInputSource devices) =>
        options.HumanBot ? new HumanlikeInput(inner: devices)
        : options.Autoplay ? new AutoplayInput(devices)
        : devices;
}
