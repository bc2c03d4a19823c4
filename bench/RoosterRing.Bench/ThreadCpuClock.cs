using System.Runtime.InteropServices;

namespace RoosterRing.Bench;

/// <summary>
/// The CPU time this thread has used, on Linux. Beside wall time it shows the frame's own work when the
/// machine is shared: time the thread waited for a core does not count.
/// </summary>
internal static partial class ThreadCpuClock
{
    private const int ThreadCpuTimeId = 3;

    public static bool Available { get; } = OperatingSystem.IsLinux() && Read(out _);

    /// <summary>Microseconds of CPU time used by the calling thread so far; 0 where the clock is not available.</summary>
    public static double Microseconds() => Available && Read(out var now) ? (now.Seconds * 1e6) + (now.Nanoseconds / 1e3) : 0.0;

    private static bool Read(out Timespec time)
    {
        try
        {
            return ClockGetTime(ThreadCpuTimeId, out time) == 0;
        }
        catch (DllNotFoundException)
        {
            time = default;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out Timespec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
