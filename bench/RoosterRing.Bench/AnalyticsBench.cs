using System.Globalization;
using RoosterRing.Engine.Platform.Analytics;

namespace RoosterRing.Bench;

/// <summary>
/// What logging an analytics event costs the frame that logs it: the call only queues the line, the file work
/// happens on the background writer (here a real file in a temporary folder, bounded at the default size).
/// </summary>
public static class AnalyticsBench
{
    private const int EventsPerSample = 200;

    /// <summary>The call has to stay far below a frame: a hundredth of a 60 Hz frame.</summary>
    private const double GoalNanoseconds = 166_000;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("rr-analytics-bench-").FullName;
        try
        {
            using var analytics = new LocalAnalyticsService(Path.Combine(folder, "analytics.jsonl"));
            var result = Measure.Interleaved(EventsPerSample, () => analytics.LogEvent("Round 7"))[0];
            string Ns(double ns) => ns.ToString("0", CultureInfo.InvariantCulture);

            Console.WriteLine("dotnet run -c Release --project bench/RoosterRing.Bench -- analytics");
            Console.WriteLine($"LogEvent on the calling thread: median {Ns(result.MedianNanoseconds)} ns, fastest {Ns(result.FastestNanoseconds)} ns, " +
                $"{result.BytesPerRun.ToString("0", CultureInfo.InvariantCulture)} bytes per call; {analytics.DroppedCount} events dropped by a full queue");
            Console.WriteLine(result.MedianNanoseconds <= GoalNanoseconds
                ? $"goal met: at most {Ns(GoalNanoseconds)} ns per call"
                : $"goal missed: at most {Ns(GoalNanoseconds)} ns per call is the goal");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
