/*
 * Runs the local analytics service against real files in a temporary folder of its own. LogEvent
 * hands events over and Flush waits for them, so the tests read the file or the dropped count only
 * once Flush has returned true. The service is tried with a writable path, a path that can't be
 * created and no path.
 */
using System.Text.Json;
using RoosterRing.Engine.Platform.Analytics;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class LocalAnalyticsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("rr-analytics-").FullName;

    /// <summary>
    /// Deletes recursively, since the tests leave files and a subfolder behind.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// The "state" subfolder is not created here, so the service has to make it itself.
    /// </summary>
    private string EventsFile => Path.Combine(_folder, "state", "analytics.jsonl");

    /// <summary>A path whose folder cannot exist: its parent is a plain file.</summary>
    private string BlockedFile()
    {
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "x");
        return Path.Combine(blocker, "analytics.jsonl");
    }

    /// <summary>
    /// Returns the same instant on every call, which lets a test compare the written time exactly.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Theory]
    [InlineData("writable", DependencyStatus.Available)]
    [InlineData("blocked", DependencyStatus.UnavailableOther)]
    [InlineData("none", DependencyStatus.UnavailableMissing)]
    public async Task The_dependency_check_reports_whether_the_events_folder_can_be_written(string folder, DependencyStatus expected)
    {
        var file = folder switch
        {
            "writable" => EventsFile,
            "blocked" => BlockedFile(),
            _ => null,
        };
        // A null path is the "none" row and must be reported as missing, unlike a path that exists
        // but is blocked.
        using var analytics = new LocalAnalyticsService(file);

        Assert.Equal(expected, await analytics.CheckAndFixDependenciesAsync());
    }

    [Fact]
    public void Events_are_appended_as_json_lines_with_their_utc_time()
    {
        var analytics = new LocalAnalyticsService(EventsFile, time: new StoppedClock(new DateTimeOffset(2026, 12, 23, 2, 30, 0, TimeSpan.Zero)));

        analytics.LogEvent("Start Scene");
        analytics.LogEvent("Round \"1\"");
        // Flush returns false if the events are not dealt with in time, so a stuck writer fails
        // here and not at the file read.
        Assert.True(analytics.Flush(TimeSpan.FromSeconds(10)));

        var lines = File.ReadAllLines(EventsFile);
        Assert.Equal(2, lines.Length);
        // The second line is the one parsed because its name contains quotes, which must be
        // escaped in the file and come back unchanged.
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Round \"1\"", second.RootElement.GetProperty("event").GetString());
        Assert.Equal("2026-12-23T02:30:00.0000000Z", second.RootElement.GetProperty("time").GetString());
        Assert.Equal(0, analytics.DroppedCount);
    }

    [Fact]
    public void The_file_stays_bounded_and_keeps_the_newest_events()
    {
        // The 500 event names alone take 4390 bytes, more than twice the limit, so older lines
        // have to go.
        var analytics = new LocalAnalyticsService(EventsFile, maxBytes: 2048);

        for (var i = 0; i < 500; i++)
        {
            analytics.LogEvent($"Event {i}");
        }

        Assert.True(analytics.Flush(TimeSpan.FromSeconds(10)));
        var lines = File.ReadAllLines(EventsFile);
        Assert.InRange(new FileInfo(EventsFile).Length, 1, 2048);
        Assert.Contains("\"Event 499\"", lines[^1], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, static l => l.Contains("\"Event 0\"", StringComparison.Ordinal));
        // Parsing each line shows that trimming removed whole lines and left no half line at the
        // start.
        Assert.All(lines, static l => JsonDocument.Parse(l).Dispose());
    }

    [Fact]
    public void Events_for_an_unwritable_folder_are_dropped_without_throwing()
    {
        var analytics = new LocalAnalyticsService(BlockedFile());

        analytics.LogEvent("Start Scene");
        analytics.LogEvent("Pause Menu");
        // Flush succeeds even though nothing was written: dropped events count as dealt with and
        // appear in DroppedCount.
        Assert.True(analytics.Flush(TimeSpan.FromSeconds(10)));

        Assert.Equal(2, analytics.DroppedCount);
    }
}
