/*
 * Starts the built game in window mode as a child process whose environment names no usable
 * display, then checks its exit code, error line and empty output. The run's data goes into a
 * temporary folder, which Dispose removes if it was created.
 */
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
    /// Two ways of having no display: the variables set but empty, and the variables not set.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData(null, null)]
    public async Task Without_a_display_the_window_says_so_in_one_line_and_exits_with_2(string? display, string? wayland)
    {
        var (code, output, error) = await GameDll.Run(GameDll.Beside, ["--frames", "5", "--data-dir", _folder], variables =>
        {
            // Removed first, so that a display of the machine running the tests is not inherited.
            variables.Remove("DISPLAY");
            variables.Remove("WAYLAND_DISPLAY");
            if (display is not null)
            {
                variables["DISPLAY"] = display;
                variables["WAYLAND_DISPLAY"] = wayland;
            }
        });

        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("rooster-ring: no display", line);
        Assert.Empty(output);
    }
}
