/*
 * Checks the file and terminal output of GameLog: folding of repeated lines, error counting,
 * echoing and moving to backups. Each test replays LogLine values into a log in its own temporary
 * folder, which Dispose deletes afterwards.
 */
using RoosterRing.Desktop.Hosting;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Tests;

public sealed class GameLogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-log-" + Guid.NewGuid().ToString("N"));

    private string LogPath => Path.Combine(_folder, "game.log");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_line_repeated_frame_after_frame_is_written_once_with_its_count_and_errors_still_count_each()
    {
        // The log is disposed before the file is read back, so everything it holds has been
        // written by then.
        using (var log = new GameLog(LogPath))
        {
            // Three equal Info lines become one line plus "2 more times". The Error lines have the
            // same text but another level, so they start a new group, and ErrorCount is 2 although
            // the line is written once.
            log.Replay(
            [
                new LogLine(LogLevel.Info, "False", 1), new LogLine(LogLevel.Info, "False", 2), new LogLine(LogLevel.Info, "False", 3),
                new LogLine(LogLevel.Error, "False", 4), new LogLine(LogLevel.Error, "False", 5),
                new LogLine(LogLevel.Info, "True", 6),
            ]);
            Assert.Equal(2, log.ErrorCount);
        }

        // Cuts off the first ten characters of each line, the prefix before the level, which isn't
        // compared.
        var texts = File.ReadAllLines(LogPath).Select(l => l[10..]).ToArray();
        Assert.Equal(
            ["INFO  False", "INFO  (the line above 2 more times)", "ERROR False", "ERROR (the line above 1 more time)", "INFO  True"],
            texts);
    }

    [Theory]
    [InlineData(false, "", "bad\n")]
    [InlineData(true, "hello\n", "bad\n")]
    public void The_terminal_gets_the_errors_and_with_verbose_every_line_while_the_file_keeps_all(bool verbose, string output, string errors)
    {
        // Console.Out and Console.Error belong to the whole process, so the finally block must put
        // them back even if the log throws.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var outText = new StringWriter { NewLine = "\n" };
        using var errorText = new StringWriter { NewLine = "\n" };
        Console.SetOut(outText);
        Console.SetError(errorText);
        try
        {
            using var log = new GameLog(LogPath, echoAll: verbose);
            log.Replay([new LogLine(LogLevel.Info, "hello", 1), new LogLine(LogLevel.Error, "bad", 2)]);
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        Assert.Equal((output, errors), (outText.ToString(), errorText.ToString()));
        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }

    [Fact]
    public void A_log_past_its_limit_moves_to_the_first_backup_and_goes_on_in_a_fresh_file()
    {
        using (var log = new GameLog(LogPath, fileLimit: 200))
        {
            // Twenty lines of about 23 bytes come to some 470, more than twice the limit, so the
            // file must have moved at least once. The bound of 240 allows for one line running
            // past 200.
            log.Replay([.. Enumerable.Range(0, 20).Select(i => new LogLine(LogLevel.Info, "line " + i, i))]);
        }

        Assert.True(new FileInfo(LogPath + ".1").Length <= 240);
        Assert.True(new FileInfo(LogPath).Length <= 240);
        Assert.EndsWith("line 19", File.ReadAllLines(LogPath)[^1]);

        // Merely opening a log on the same path starts a new round of files: the numbered backup
        // goes and an .old file is there.
        using (new GameLog(LogPath))
        {
            Assert.False(File.Exists(LogPath + ".1"));
            Assert.True(File.Exists(LogPath + ".old"));
        }
    }
}
