using System.ComponentModel;
using System.Diagnostics;

namespace TenBlocks.Game.Platform;

/// <summary>
/// Hands a checked https address to the system's opener (xdg-open, open or explorer) as a single
/// argument. No shell is involved, so nothing in the address can be read as a command.
/// </summary>
public sealed class SystemAddressOpener : IAddressOpener
{
    public const string OpenedToast = "Opened the link in your browser";
    public const string RefusedToast = "That link was not opened: only secure (https) links are";
    public const string FailedToast = "Could not open the link: no web browser answered";

    public static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>The start request for an address that passed the check (kept apart so it can be inspected).</summary>
    public static ProcessStartInfo StartInfoFor(string checkedAddress)
    {
        var info = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false, CreateNoWindow = true };
        info.ArgumentList.Add(checkedAddress);
        return info;
    }

    public bool Open(string url)
    {
        if (!SafeAddress.TryParseHttps(url, out var address))
        {
            Debug.LogWarning($"Refused to open '{url}': only https addresses are opened");
            Toasts.Show(RefusedToast);
            return false;
        }
        try
        {
            using var process = Process.Start(StartInfoFor(address));
            Toasts.Show(process is not null ? OpenedToast : FailedToast);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"Could not open '{address}': {ex.Message}");
            Toasts.Show(FailedToast);
            return false;
        }
    }
}
