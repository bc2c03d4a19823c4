/*
 * Runs a copy of the built game that lacks the native window library and checks how it fails. The
 * test copies its own output folder file by file, starts the copy as a separate process, then
 * checks exit code, error text and output. Both the copy and its data folder lie under one
 * temporary folder that Dispose removes.
 */
namespace RoosterRing.Desktop.Tests;

/// <summary>The game unpacked without its window library: one line that says what to do, exit code 2, no stack trace.</summary>
public sealed class MissingWindowLibraryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-nolibrary-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public async Task Without_the_window_library_the_game_says_so_in_one_line_and_exits_with_2()
    {
        var game = Path.Combine(_folder, "game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            // The ordinal match is case-sensitive: names such as libraylib.so or raylib.dll are
            // skipped, while the managed Raylib-cs.dll is still copied.
            if (!Path.GetFileName(file).Contains("raylib.", StringComparison.Ordinal) || file.EndsWith("Raylib-cs.dll", StringComparison.Ordinal))
            {
                var copy = Path.Combine(game, Path.GetRelativePath(AppContext.BaseDirectory, file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }

        var (code, output, error) = await GameDll.Run(Path.Combine(game, "rooster-ring.dll"), ["--frames", "5", "--data-dir", Path.Combine(_folder, "data")]);

        Assert.Equal(2, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("rooster-ring: the window library ", line);
        // The message has to name the folder of the copy that was started.
        Assert.Contains(game, line, StringComparison.Ordinal);
        Assert.Empty(output);
    }
}
