namespace RoosterRing.Desktop.Tests;

/// <summary>
/// Font atlases rasterised ahead on workers, or first used only after other sizes are loaded, are the ones the
/// window library's own TrueType loader makes: the same glyph metrics, rectangles and pixels, so no text moves.
/// </summary>
public sealed class FontAtlasTests
{
    private static string Bench => Path.Combine(AppContext.BaseDirectory, "RoosterRing.Bench.Desktop.dll");

    [Fact]
    public async Task Atlases_made_ahead_or_late_match_the_librarys_own()
    {
        using var display = OwnDisplay.Start();
        var (exit, output, error) = await GameDll.Run(Bench, ["--font-atlases"], variables => variables["DISPLAY"] = display.Name);

        Assert.Contains("font atlases differing: 0 of 6", output, StringComparison.Ordinal);
        Assert.True(exit == 0, $"exit {exit}:\n{output}\n{error}");
    }
}
