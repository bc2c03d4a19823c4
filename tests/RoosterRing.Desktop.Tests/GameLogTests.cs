/*
 * Feeds lines to a GameLog, by Replay or by attaching it to a LogService, then reads back the file
 * it wrote. Covered are the folding of repeated lines into a count, the count of errors, the echo
 * to the terminal and the change to a fresh file at a size limit. The file is read only after the
 * log is disposed, when the last fold has been written too.
 */
using RoosterRing.Desktop.Hosting;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Tests;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case gets a folder of
    /// its own. The tests do not create it; opening the log does.
    /// </summary>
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
        using (var log = new GameLog(LogPath))
        {
            // Three equal lines give one line and a count of 2. The same text at another level
            // starts a new fold, and ErrorCount still takes both errors although the second is
            // only counted in the file.
            log.Replay(
            [
                new LogLine(LogLevel.Info, "False", 1), new LogLine(LogLevel.Info, "False", 2), new LogLine(LogLevel.Info, "False", 3),
                new LogLine(LogLevel.Error, "False", 4), new LogLine(LogLevel.Error, "False", 5),
                new LogLine(LogLevel.Info, "True", 6),
            ]);
            Assert.Equal(2, log.ErrorCount);
        }

        // Cutting ten characters leaves the level, padded to six columns, and the text.
        var texts = File.ReadAllLines(LogPath).Select(l => l[10..]).ToArray();
        Assert.Equal(
            ["INFO  False", "INFO  (the line above 2 more times)", "ERROR False", "ERROR (the line above 1 more time)", "INFO  True"],
            texts);
    }

    [Fact]
    public void Logging_a_flag_and_a_changing_number_every_frame_through_a_world_makes_no_garbage()
    {
        // A fight logs a flag and a distance every tick: one fold, counted without a string per line.
        string[] distances = [.. Enumerable.Range(0, 50).Select(i => $"distance {i * 0.37f}")];
        var world = new LogService();
        using (var log = new GameLog(LogPath))
        {
            log.Attach(world);
            void Frames(int count)
            {
                for (var i = 0; i < count; i++)
                {
                    world.Log(false);
                    world.Log(distances[i % distances.Length]);
                }
            }

            // The world's log grows its store once, past its first thousand lines.
            Frames(1000);
            // The first 1000 rounds log 2000 lines, which takes the store past its growth before
            // measuring starts. The distance strings were made beforehand, so what is measured is
            // the logging alone, on this thread.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(400);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var texts = File.ReadAllLines(LogPath).Select(l => l[10..]).ToArray();
        Assert.Equal(["INFO  False", "INFO  distance 0"], texts[..2]);
        // 1400 rounds of two lines make 2800; the first two are written as they are, which leaves
        // 2798 in the fold.
        Assert.StartsWith("INFO  (the 2 lines above over and over: 2798 more lines, their numbers changing; the last: distance ", Assert.Single(texts[2..]), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row gives the lines logged and the lines expected in the file. Sign, decimals and
    /// exponent all belong to a number, so "speed 2.5e-3 m" and "speed 4 m" fold, while "speed -1
    /// s" differs in its unit and is written. In the "hit" row the third line equals the first, so
    /// it counts as one more line of a two-line cycle; nothing changed in it, so no numbers are
    /// mentioned.
    /// </summary>
    public static TheoryData<string[], string[]> Folds => new()
    {
        // A distance logged every frame, alternating in its last digit.
        { ["1.3963403", "1.3963404", "1.3963403", "1.3963404"], ["1.3963403", "(the line above 3 more times, its numbers changing; the last: 1.3963404)"] },
        // Two lines logged together every frame, one of them with a number.
        {
            ["2.8284273", "YES in Distance", "2.8119073", "YES in Distance", "2.79537", "YES in Distance", "done"],
            ["2.8284273", "YES in Distance", "(the 2 lines above over and over: 4 more lines, their numbers changing; the last: YES in Distance)", "done"]
        },
        // A cycle broken half way: what the fold took is said, and the rest is written.
        { ["Countvalue1", "Countvalue2", "Countvalue-3", "Shot"], ["Countvalue1", "(the line above 2 more times, its numbers changing; the last: Countvalue-3)", "Shot"] },
        // Lines alike but for their words are not folded.
        { ["hit head", "hit wing", "hit head"], ["hit head", "hit wing", "(the 2 lines above over and over: 1 more line)"] },
        { ["speed 2.5e-3 m", "speed 4 m", "speed -1 s"], ["speed 2.5e-3 m", "(the line above 1 more time, its numbers changing; the last: speed 4 m)", "speed -1 s"] },
    };

    [Theory]
    [MemberData(nameof(Folds))]
    public void Lines_that_repeat_but_for_their_numbers_fold_into_one_line_that_says_how_many(string[] lines, string[] written)
    {
        using (var log = new GameLog(LogPath))
        {
            log.Replay([.. lines.Select((text, i) => new LogLine(LogLevel.Info, text, i))]);
        }

        // Sixteen characters are cut here, the ten before the level and the six of the level
        // itself.
        Assert.Equal(written, File.ReadAllLines(LogPath).Select(l => l[16..]).ToArray());
    }

    [Theory]
    [InlineData(false, "", "rooster-ring: bad\n")]
    [InlineData(true, "hello\n", "rooster-ring: bad\n")]
    public void The_terminal_gets_the_errors_and_with_verbose_every_line_while_the_file_keeps_all(bool verbose, string output, string errors)
    {
        // The console writers belong to the whole process, so they are kept and put back in the
        // finally block, even if logging throws.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var outText = new StringWriter { NewLine = "\n" };
        using var errorText = new StringWriter { NewLine = "\n" };
        Console.SetOut(outText);
        Console.SetError(errorText);
        try
        {
            // Declared inside the try, the log is disposed before the finally block restores the
            // console, so whatever it still prints lands in the test's writers.
            using var log = new GameLog(LogPath, echoAll: verbose);
            log.Replay([new LogLine(LogLevel.Info, "hello", 1), new LogLine(LogLevel.Error, "bad", 2)]);
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        // An error goes to the error writer alone, even with verbose on; verbose adds the other
        // lines to the output.
        Assert.Equal((output, errors), (outText.ToString(), errorText.ToString()));
        Assert.Equal(2, File.ReadAllLines(LogPath).Length);
    }

    [Fact]
    public void A_log_past_its_limit_moves_to_the_first_backup_and_goes_on_in_a_fresh_file()
    {
        using (var log = new GameLog(LogPath, fileLimit: 200))
        {
            // Lines that differ in more than a number, or they would fold into one.
            log.Replay([.. Enumerable.Range(0, 20).Select(i => new LogLine(LogLevel.Info, "line " + (char)('a' + i), i))]);
        }

        // Each line takes about 23 bytes, so twenty make some 460, well past the limit of 200. The
        // bound of 240 leaves room for a line that crosses the limit.
        Assert.True(new FileInfo(LogPath + ".1").Length <= 240);
        Assert.True(new FileInfo(LogPath).Length <= 240);
        // The twentieth line, 'a' + 19, is "line t": the newest line has to be in the current
        // file, not in the backup.
        Assert.EndsWith("line t", File.ReadAllLines(LogPath)[^1]);

        // Opening the log again counts as a new run: the numbered backup must be gone and an .old
        // file must be there before any line is logged.
        using (new GameLog(LogPath))
        {
            Assert.False(File.Exists(LogPath + ".1"));
            Assert.True(File.Exists(LogPath + ".old"));
        }
    }
}
