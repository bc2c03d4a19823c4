using System.Globalization;
using System.Text.RegularExpressions;

namespace RoosterRing.Desktop.Tests;

/// <summary>
/// The window bench's bare loop draws the game's own picture, so that its frame ratio compares the same work: one
/// frame drawn by the game's renderer and by the bare loop, read back and compared, at levels that draw through a
/// smaller target, straight into a multisampled window, and with every lamp and the finest filtering; and on the
/// splash's first frame, whose backdrop hides the 3D view, which the game then leaves undrawn.
/// </summary>
public sealed partial class BareLoopPictureTests
{
    private static string Bench => Path.Combine(AppContext.BaseDirectory, "RoosterRing.Bench.Desktop.dll");

    [Theory]
    [InlineData("GamePlay", 2, 300)]
    [InlineData("Gameplay", 3, 300)]
    [InlineData("Versus", 5, 300)]
    [InlineData("GamePlay", 0, 300)]
    [InlineData("Splash", 2, 1)]
    public async Task The_bare_loop_draws_the_games_picture(string scene, int level, int frames)
    {
        using var display = OwnDisplay.Start();
        var (exit, output, error) = await GameDll.Run(Bench, [scene, "--level", $"{level}", "--frames", $"{frames}", "--same-picture"], variables => variables["DISPLAY"] = display.Name);

        var said = Difference().Match(output);
        Assert.True(said.Success, $"no pixel difference printed:\n{output}\n{error}");
        var difference = double.Parse(said.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(difference <= 0.5, $"the pictures differ by {difference} of 255 on average:\n{output}");
        Assert.Equal(0, exit);
    }

    [GeneratedRegex(@"mean pixel difference (\d+\.\d+) of 255")]
    private static partial Regex Difference();
}
