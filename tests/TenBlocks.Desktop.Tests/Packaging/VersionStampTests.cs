using System.Diagnostics;

namespace TenBlocks.Desktop.Tests.Packaging;

/// <summary>
/// The build names the release from git: the repository's build rules are copied into a scratch
/// repository, which is tagged and moved on, and asked each time what version a build would stamp.
/// </summary>
public sealed class VersionStampTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tenblocks-version " + Guid.NewGuid().ToString("N"));

    public VersionStampTests()
    {
        Directory.CreateDirectory(folder);
        File.Copy(Path.Combine(RepositoryRoot(), "Directory.Build.targets"), Path.Combine(folder, "Directory.Build.targets"));
        File.WriteAllText(Path.Combine(folder, "stamp.proj"), """<Project><Import Project="Directory.Build.targets" /></Project>""");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_version_is_the_latest_tag_with_the_commit_after_it_or_a_development_version()
    {
        Assert.Equal("0.0.0-dev", Stamped()); // no repository at all, as in an unpacked source archive
        if (!Run("git", "--version", out _)) return; // without git that is all a build can know

        Git("init", "-q");
        Git("commit", "-q", "--allow-empty", "-m", "first");
        Assert.Equal("0.0.0-dev+" + Git("rev-parse", "--short=7", "HEAD"), Stamped());

        Git("tag", "v1.2.0");
        Assert.Equal("1.2.0", Stamped());

        Git("commit", "-q", "--allow-empty", "-m", "second");
        Assert.Equal("1.2.0+" + Git("rev-parse", "--short=7", "HEAD"), Stamped());

        Assert.Equal("3.0.0-rc1", Stamped("-p:TenBlocksVersion=3.0.0-rc1"));
    }

    string Stamped(params string[] extra)
    {
        Assert.True(Run("dotnet", ["msbuild", "stamp.proj", "-nologo", "-t:TenBlocksStampVersion", "-getProperty:TenBlocksVersion", .. extra], out var output), output);
        return output.Trim();
    }

    string Git(params string[] args)
    {
        Assert.True(Run("git", ["-c", "user.name=Tester", "-c", "user.email=tester@example.com", .. args], out var output), output);
        return output.Trim();
    }

    bool Run(string program, string args, out string output) => Run(program, [args], out output);

    bool Run(string program, string[] args, out string output)
    {
        var psi = new ProcessStartInfo(program) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The scratch repository stands alone: no repository above it, no test run's build settings.
        psi.Environment["GIT_CEILING_DIRECTORIES"] = Path.GetDirectoryName(folder);
        psi.Environment.Remove("MSBuildExtensionsPath");
        psi.Environment.Remove("MSBuildSDKsPath");
        try
        {
            using var p = Process.Start(psi)!;
            var stderr = p.StandardError.ReadToEndAsync();
            output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode == 0) return true;
            output += stderr.Result;
            return false;
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            output = ex.Message; // the program is not installed
            return false;
        }
    }

    static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "TenBlocks.sln"))) return d.FullName;
        throw new InvalidOperationException("the repository root (TenBlocks.sln) was not found above the tests");
    }
}
