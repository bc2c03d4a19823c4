/*
 * Starts the built program as a separate process with the display variables cleared, and checks
 * its exit code and output. A child process is needed because a crash in the native library would
 * take the test runner down with it.
 */
using System.Diagnostics;

namespace RoosterRing.Desktop.Tests;

/// <summary>The window mode started where there is no display: one line and exit code 2, not a crash in the library.</summary>
public sealed class NoDisplayTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-nodisplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Variables set to an empty string and variables not set at all must both count as no display.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(null, null)]
    public async Task Without_a_display_the_window_says_so_in_one_line_and_exits_with_2(string? display, string? wayland)
    {
        // DOTNET_HOST_PATH, where set, names the dotnet host that is running, so the child uses
        // the same one; otherwise dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "rooster-ring.dll"));
        foreach (var arg in new[] { "--frames", "5", "--data-dir", _folder })
        {
            start.ArgumentList.Add(arg);
        }

        // The child inherits this process's environment, so a developer's real display has to be
        // removed first.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment["WAYLAND_DISPLAY"] = wayland;
        }

        using var process = Process.Start(start)!;
        // Reading of standard output starts before standard error is awaited. If one pipe were
        // left unread it could fill up and block the child.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = await process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(timeout.Token);

        Assert.Equal(2, process.ExitCode);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("rooster-ring: no display", line);
        Assert.Empty(await output);
    }
}
