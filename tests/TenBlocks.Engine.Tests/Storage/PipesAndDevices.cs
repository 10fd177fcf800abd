using System.Runtime.InteropServices;

namespace TenBlocks.Engine.Tests.Storage;

/// <summary>Named pipes for the tests: what a hostile or odd machine can leave where the store looks.</summary>
internal static class PipesAndDevices
{
    public static void MakePipe(string path)
    {
        if (mkfifo(System.Text.Encoding.UTF8.GetBytes(path + "\0"), 0x1B6 /* 0666 */) != 0)
            throw new IOException($"mkfifo '{path}' failed: {Marshal.GetLastPInvokeError()}");
    }

    public static bool IsPipe(string path) => StoreFiles.Disk.Probe(path) == StoreFiles.Entry.Special;

    /// <summary>Runs an action that must not hang on a pipe; fails the test when it does.</summary>
    public static T WithinSeconds<T>(Func<T> action, int seconds = 10)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), "the store waited on a pipe or read a device for ever");
        return task.Result;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(byte[] nulTerminatedPath, uint mode);
}
