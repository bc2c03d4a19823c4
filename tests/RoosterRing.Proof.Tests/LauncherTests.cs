/*
 * Runs the repository's launcher script on a scratch tree and counts builds, to check that a
 * source change makes it call dotnet again and an unchanged tree does not. Prepare copies the
 * script and plants a fake dotnet that appends a line to a builds file. Builds runs the launcher
 * and returns the line count, which accumulates over the test. The order therefore matters:
 * Prepare, a first launch, an unchanged launch, one change, a last launch.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The launcher builds only when the sources changed: run on a small copy of the tree, with a stand-in for
/// dotnet that notes each build and a stand-in game that only runs.
/// </summary>
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each row, so every change starts from its own
    /// tree with no build noted.
    /// </summary>
    private readonly TempFolder _tree = new();

    public static TheoryData<string> Changes => ["edit", "add an old file", "delete", "rename", "none"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_launcher_builds_again_after_any_change_to_the_sources_and_only_then(string change)
    {
        // Elsewhere the row passes without checking anything; the guard also satisfies the
        // platform attribute on Prepare.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var launcher = Prepare();
        // The first launch finds no game and builds, giving 1; the second must leave the total at
        // 1.
        Assert.Equal(1, Builds(launcher));
        Assert.Equal(1, Builds(launcher));

        var source = Path.Combine(_tree.Path, "src", "Game", "Fighter.cs");
        // A change made a while after the last build, with times that only a change can give.
        Thread.Sleep(20);
        switch (change)
        {
            case "edit":
                File.AppendAllText(source, "// more\n");
                break;
            case "add an old file":
                var added = Path.Combine(_tree.Path, "src", "Game", "Copied.cs");
                File.WriteAllText(added, "class Copied;\n");
                // The date is older than the last build, so a launcher that only looked for
                // sources newer than its output would miss this file.
                File.SetLastWriteTimeUtc(added, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
            case "delete":
                File.Delete(source);
                break;
            case "rename":
                // A move keeps the content and the write time, so only the file's path tells that
                // something changed.
                File.Move(source, Path.Combine(_tree.Path, "src", "Game", "Rooster.cs"));
                break;
        }

        Assert.Equal(change == "none" ? 1 : 2, Builds(launcher));
    }

    public void Dispose() => _tree.Dispose();

    [SupportedOSPlatform("linux")]
    private string Prepare()
    {
        var launcher = _tree.File("rooster-ring");
        File.Copy(Path.Combine(Repository.Root, "rooster-ring"), launcher);
        File.SetUnixFileMode(launcher, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.CreateDirectory(Path.Combine(_tree.Path, "src", "Game"));
        File.WriteAllText(Path.Combine(_tree.Path, "src", "Game", "Fighter.cs"), "class Fighter;\n");
        foreach (var props in new[] { "Directory.Build.props", "Directory.Packages.props", "global.json" })
        {
            File.WriteAllText(_tree.File(props), "{}\n");
        }

        var bin = Path.Combine(_tree.Path, "fake-bin");
        Directory.CreateDirectory(bin);
        var game = Path.Combine(_tree.Path, "src", "RoosterRing.Desktop", "bin", "Release", "net10.0", "rooster-ring");
        // The stand-in build notes itself and leaves the stand-in game in place, as a real build would.
        Script(Path.Combine(bin, "dotnet"), $"""
            #!/bin/sh
            echo build >> '{_tree.File("builds")}'
            mkdir -p '{Path.GetDirectoryName(game)}'
            printf '#!/bin/sh\nexit 0\n' > '{game}'
            chmod +x '{game}'
            """);
        return launcher;
    }

    private int Builds(string launcher)
    {
        var start = new ProcessStartInfo("bash") { UseShellExecute = false };
        start.ArgumentList.Add(launcher);
        start.Environment["PATH"] = Path.Combine(_tree.Path, "fake-bin") + ":" + Environment.GetEnvironmentVariable("PATH");
        using var process = Process.Start(start)!;
        Assert.True(process.WaitForExit(30_000));
        Assert.Equal(0, process.ExitCode);
        return File.Exists(_tree.File("builds")) ? File.ReadAllLines(_tree.File("builds")).Length : 0;
    }

    [SupportedOSPlatform("linux")]
    private static void Script(string path, string text)
    {
        // A checkout with Windows line endings would put carriage returns into the raw string, and
        // the kernel would then look for an interpreter named with one.
        File.WriteAllText(path, text.Replace("\r", string.Empty, StringComparison.Ordinal) + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
