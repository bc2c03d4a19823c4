using System.Diagnostics;
using System.Globalization;

namespace RoosterRing.Bench.Desktop;

/// <summary>One frame kind's wall times per frame and processor times per frame of each block.</summary>
internal sealed class Timings
{
    public const int BlockFrames = 30;

    public List<double> Wall { get; } = [];

    public List<double> Processor { get; } = [];

    /// <summary>
    /// A block of frames. Besides the wall time, the processor time of all the process's threads: the software
    /// rasteriser's work, which the machine's load stretches far less than the wall time.
    /// </summary>
    public static void Time(Action frame, Timings into)
    {
        using var self = Process.GetCurrentProcess();
        var busy = self.TotalProcessorTime;
        for (var i = 0; i < BlockFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into.Wall.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        self.Refresh();
        into.Processor.Add((self.TotalProcessorTime - busy).TotalMilliseconds / BlockFrames);
    }

    public static double Median(List<double> values) => Percentile(values, 0.5);

    public static double Percentile(List<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }

    public static string Ms(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}
