/*
 * Starts the real game as a separate process and checks what its data folder holds after it is
 * killed, refused writes, asked to end or joined by a second game. The kill test runs several
 * series in parallel, each calling KillOnce repeatedly on one folder, so each run loads what the
 * previous one left. KillOnce freezes the game before reading the disk and opens the store itself
 * only once the game is dead. The other tests run the game once in a chosen condition and judge it
 * by exit code, report and error lines.
 */
using System.Text.Json;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Proof.Tests;

/// <summary>The real game killed while it writes progress, and run on a data folder that refuses writes.</summary>
public sealed class StoreFaultTests
{
    /// <summary>Kills in CI; ROOSTER_PROOF_KILLS=200 runs the full series.</summary>
    private static readonly int Kills = Setting("ROOSTER_PROOF_KILLS", 24);

    /// <summary>
    /// Series run side by side, each killing the game over and over on its own data folder; ROOSTER_PROOF_SERIES=1
    /// puts every kill on one folder, one after the other.
    /// </summary>
    private static readonly int Series = Setting("ROOSTER_PROOF_SERIES", 4);

    /// <summary>
    /// Bounds each wait for the main file to appear or change. Running out is not a failure in
    /// itself: the test goes on and its later checks decide.
    /// </summary>
    private static readonly TimeSpan FirstFlushWait = TimeSpan.FromSeconds(20);

    [Fact]
    public void A_game_killed_at_any_moment_keeps_every_value_its_last_flush_wrote()
    {
        // Shared by all series: the list is changed under a lock and the counter through
        // Interlocked, as the loop bodies run on several threads.
        var failures = new List<string>();
        var withProgress = 0;
        Parallel.For(0, Series, new ParallelOptions { MaxDegreeOfParallelism = Series }, series =>
        {
            using var folder = new TempFolder();
            // A fixed seed per series gives the same delays on every run, whatever order the
            // threads run in.
            var random = new System.Random(9000 + series);
            // Each series takes every Series-th kill, so together they cover each number once.
            // With 24 kills and 4 series, series 1 takes 1, 5, 9, 13, 17 and 21.
            for (var kill = series; kill < Kills; kill += Series)
            {
                // Half the kills land while the game starts and loads, the rest up to 1.6 s after its first
                // flush (waited for, so that a slow start on a busy machine still leaves progress to check).
                var late = kill / Series % 2 == 1;
                // The integer division gives the round within the series, and odd rounds are late:
                // for series 1, kills 5, 13 and 21 (rounds 1, 3 and 5) wait for a flush, while 1,
                // 9 and 17 do not.
                var delay = late ? random.Next(0, 1600) : random.Next(0, 400);
                var (flushedKeys, failure) = KillOnce(folder.Path, seed: kill, delay, late);
                if (flushedKeys > 0)
                {
                    Interlocked.Increment(ref withProgress);
                }

                if (failure is not null)
                {
                    lock (failures)
                    {
                        failures.Add($"kill {kill} after {delay} ms: {failure}");
                    }

                    // Leaves only this series, whose folder is now suspect; the others play on and
                    // may add failures of their own.
                    return;
                }
            }
        });

        Assert.Empty(failures);

        // Most kills must find progress on disk, or the series proves nothing.
        Assert.True(withProgress > Kills / 2, $"only {withProgress} of {Kills} kills found flushed progress");
    }

    [Fact]
    public void A_data_folder_that_refuses_writes_leaves_the_game_playing_and_says_so_once()
    {
        using var folder = new TempFolder();
        // Root ignores permissions, so there a disk filled to its last block refuses the writes instead.
        var (disk, _) = SmallFileSystem.Mount(folder.File("disk"), 1024);
        // Null when nothing was mounted, which using accepts. Disposal runs in reverse order, so
        // the game ends first, then the disk is unmounted, and only then is the folder around it
        // removed.
        using var mounted = disk;
        // Created before the disk is filled or the permissions are cut, so that the game meets an
        // existing folder it cannot write to.
        var data = Directory.CreateDirectory(disk is null ? folder.File("data") : Path.Combine(disk.Path, "data")).FullName;
        if (disk is not null)
        {
            disk.Fill();
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        // The report lies outside the refusing folder, so it can be written even though progress
        // cannot.
        var report = folder.File("report.json");
        using var game = new GameProcess("--headless", "--autoplay", "--ads", "instant", "--seed", "4", "--frames", "20000", "--data-dir", data, "--report", report);

        Assert.Equal(0, game.WaitForExit());
        using var json = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.Equal(20000, json.RootElement.GetProperty("frames").GetInt32());
        Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
        Assert.True(json.RootElement.GetProperty("scenes").GetArrayLength() > 2, "the game went on through its screens");
        var errors = json.RootElement.GetProperty("errors").EnumerateArray().Select(static e => e.GetString()!).ToList();
        // Exactly one such error may appear over all 20,000 frames, however many writes were
        // refused.
        Assert.Single(errors, static e => e.StartsWith("Saved progress could not be written", StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(data, JsonPreferenceStore.FileName)));
    }

    [Fact]
    public void A_game_asked_to_end_with_SIGTERM_flushes_its_progress_and_writes_its_report()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var report = folder.File("report.json");
        var main = Path.Combine(data, JsonPreferenceStore.FileName);
        using var game = new GameProcess("--headless", "--autoplay", "--ads", "instant", "--seed", "5", "--data-dir", data, "--report", report);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The main file's appearance shows that the game is up and has flushed once. No frame
        // limit is given, so the signal is what should end the run.
        while (!game.HasExited && !File.Exists(main) && waited.Elapsed < FirstFlushWait)
        {
            Thread.Sleep(10);
        }

        Thread.Sleep(200);
        game.Terminate();

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(20)));
        using var json = JsonDocument.Parse(File.ReadAllBytes(report));
        Assert.True(json.RootElement.GetProperty("frames").GetInt32() > 0);
        var errors = new ErrorReporter();
        var store = new JsonPreferenceStore(data, errors);
        Assert.Empty(errors.Lines);
        // The coins the game reported at its end must equal those loaded from disk, which ties the
        // final flush to the report. A missing key counts as 0, for a run that earned nothing.
        Assert.Equal(json.RootElement.GetProperty("coins").GetInt32(), store.Values.TryGetValue(PrefKeys.TotalEarning, out var coins) ? coins.Integer : 0);
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_the_game_is_running_there_and_exits_3()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var main = Path.Combine(data, JsonPreferenceStore.FileName);
        using var first = new GameProcess("--headless", "--autoplay", "--ads", "instant", "--seed", "6", "--data-dir", data);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // A main file on disk proves that the first game has opened the folder, so the second
        // cannot win the race for it.
        while (!first.HasExited && !File.Exists(main) && waited.Elapsed < FirstFlushWait)
        {
            Thread.Sleep(10);
        }

        using var second = new GameProcess("--headless", "--frames", "10", "--data-dir", data);

        Assert.Equal(3, second.WaitForExit(TimeSpan.FromSeconds(20)));
        // The refusal must not disturb the game that holds the folder.
        Assert.False(first.HasExited);
        var line = Assert.Single(second.ErrorLines);
        Assert.Equal($"rooster-ring: Rooster Ring is already running with the data folder {Path.GetFullPath(data)}. Close it first, or start this one with --data-dir and another folder.", line);
    }

    /// <summary>
    /// An unset, unreadable, zero or negative value gives the fallback, so Series is at least 1 and
    /// the kill loop's step always moves forward.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) && value > 0 ? value : fallback;

    /// <summary>
    /// Runs the game on the folder, freezes it after the delay, reads what its last completed flush left on
    /// disk, kills it, and loads the store as the next start would. Returns how many values were flushed and
    /// what went wrong, if anything.
    /// </summary>
    private static (int Flushed, string? Failure) KillOnce(string data, int seed, int delay, bool afterFirstFlush)
    {
        Dictionary<string, PreferenceValue> flushed;
        var main = Path.Combine(data, JsonPreferenceStore.FileName);
        // The folder may hold a main file from an earlier kill, so a flush by this run is
        // recognised by a changed write time, not by the file's existence.
        var before = File.Exists(main) ? File.GetLastWriteTimeUtc(main) : DateTime.MinValue;
        using (var game = new GameProcess("--headless", "--autoplay", "--ads", "instant", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data))
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (afterFirstFlush && !game.HasExited && (!File.Exists(main) || File.GetLastWriteTimeUtc(main) == before) && waited.Elapsed < FirstFlushWait)
            {
                Thread.Sleep(10);
            }

            Thread.Sleep(delay);
            // Frozen, the game cannot write between the read below and the kill, so what is read
            // is exactly what the kill leaves behind.
            game.Stop();
            var onDisk = PrefsFileFormat.ReadFile(Path.Combine(data, JsonPreferenceStore.FileName));
            // A missing file is accepted, as an early kill can come before any flush; a file that
            // exists must be whole at any moment.
            if (onDisk.Exists && !onDisk.IsSound)
            {
                return (0, $"the main file is damaged on disk: {onDisk.Problem}");
            }

            flushed = new Dictionary<string, PreferenceValue>(onDisk.Values, StringComparer.Ordinal);
            game.Kill();
            // The list is locked while it is searched, since output from the process may still be
            // arriving on another thread.
            lock (game.ErrorLines)
            {
                var storeLines = game.ErrorLines.Where(static l => l.Contains("Saved progress", StringComparison.Ordinal) || l.Contains("already running", StringComparison.Ordinal)).ToList();
                if (storeLines.Count > 0)
                {
                    return (flushed.Count, "the game reported: " + string.Join(" | ", storeLines));
                }
            }
        }

        // The using block has ended the game by now, so this store opens the folder as a fresh
        // start would. Any line it reports counts as a failure, even if the values could be
        // recovered.
        var errors = new ErrorReporter();
        var store = new JsonPreferenceStore(data, errors);
        if (errors.Lines.Count > 0)
        {
            return (flushed.Count, "loading said: " + string.Join(" | ", errors.Lines));
        }

        // Only keys that were on disk are compared; values the store adds beyond them are no
        // failure.
        var lost = flushed.Where(p => !store.Values.TryGetValue(p.Key, out var v) || v != p.Value).Select(static p => p.Key).ToList();
        if (lost.Count > 0)
        {
            return (flushed.Count, "flushed values lost or changed: " + string.Join(", ", lost));
        }

        // Checked even when the main file loaded well, because a damaged backup would otherwise go
        // unnoticed until it was needed. Having no backup is allowed.
        var backup = PrefsFileFormat.ReadFile(store.BackupPath);
        return (flushed.Count, backup.Exists && !backup.IsSound ? $"the backup is damaged: {backup.Problem}" : null);
    }
}
