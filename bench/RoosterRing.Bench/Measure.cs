using System.Diagnostics;

namespace RoosterRing.Bench;

/// <summary>
/// Times several actions in interleaved samples, so that a busy machine slows all of them alike, after a
/// warm-up long enough for the optimising JIT. Reports the median time and the worst allocation.
/// </summary>
public static class Measure
{
    public const int Samples = 31;

    public static Result[] Interleaved(int runsPerSample, params Action[] actions)
    {
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
        {
            foreach (var action in actions)
            {
                action();
            }
        }

        var times = new double[actions.Length][];
        var bytes = new long[actions.Length];
        for (var a = 0; a < actions.Length; a++)
        {
            times[a] = new double[Samples];
        }

        for (var s = 0; s < Samples; s++)
        {
            for (var a = 0; a < actions.Length; a++)
            {
                var action = actions[a];
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                var started = Stopwatch.GetTimestamp();
                for (var r = 0; r < runsPerSample; r++)
                {
                    action();
                }

                times[a][s] = Stopwatch.GetElapsedTime(started).TotalNanoseconds / runsPerSample;
                bytes[a] = Math.Max(bytes[a], GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            }
        }

        var results = new Result[actions.Length];
        for (var a = 0; a < actions.Length; a++)
        {
            Array.Sort(times[a]);
            results[a] = new Result(times[a][Samples / 2], times[a][0], (double)bytes[a] / runsPerSample);
        }

        return results;
    }

    /// <summary>Median and fastest nanoseconds per run, and the most bytes allocated per run by any sample.</summary>
    public readonly record struct Result(double MedianNanoseconds, double FastestNanoseconds, double BytesPerRun);
}
