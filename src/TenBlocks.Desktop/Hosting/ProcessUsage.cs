using System.Runtime.InteropServices;

namespace TenBlocks.Desktop;

/// <summary>
/// The processor time the whole process has used and how often the system took a processor from it
/// (involuntary switches), read without allocating; zero where the system does not say (Windows).
/// A slow frame with many switches waited for the machine, not for the game.
/// </summary>
static partial class ProcessUsage
{
    [StructLayout(LayoutKind.Sequential)]
    struct Usage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResident, Shared, Unshared, Stack, MinorFaults, MajorFaults, Swaps, BlockIn, BlockOut, MessagesSent, MessagesReceived, Signals;
        public long VoluntarySwitches, InvoluntarySwitches;
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int GetUsage(int who, out Usage usage);

    static readonly bool Available = OperatingSystem.IsLinux();

    /// <summary>Processor milliseconds used by every thread of the process so far, and involuntary switches.</summary>
    public static (double CpuMs, long Preempted) Now()
    {
        if (!Available) return (0, 0);
        try
        {
            if (GetUsage(0, out var u) != 0) return (0, 0);
            double ms = (u.UserSeconds + u.SystemSeconds) * 1000.0 + (u.UserMicroseconds + u.SystemMicroseconds) / 1000.0;
            return (ms, u.InvoluntarySwitches);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }
}
