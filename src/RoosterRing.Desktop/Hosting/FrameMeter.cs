using System.Diagnostics;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// Times the parts of one drawn frame as the loop runs them and counts the bytes its thread allocates, leaving out
/// the built-in player's, which stands in for the player's hands. Only clocks and counters are read.
/// </summary>
internal sealed class FrameMeter
{
    private long _frameStarted;
    private long _bytesBefore;
    private long _update;
    private long _stepStarted;
    private long _leftOutBytes;
    private long _leftOutFrom;
    private long _listStarted;
    private long _uiStarted;
    private long _uiDone;

    public void StartFrame()
    {
        _update = 0;
        _leftOutBytes = 0;
        _frameStarted = Stopwatch.GetTimestamp();
        _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
    }

    public void StartStep() => _stepStarted = Stopwatch.GetTimestamp();

    public void EndStep() => _update += Stopwatch.GetTimestamp() - _stepStarted;

    public void StartLeftOut() => _leftOutFrom = GC.GetAllocatedBytesForCurrentThread();

    public void EndLeftOut() => _leftOutBytes += GC.GetAllocatedBytesForCurrentThread() - _leftOutFrom;

    public void StartRenderList() => _listStarted = Stopwatch.GetTimestamp();

    public void StartUi() => _uiStarted = Stopwatch.GetTimestamp();

    public void EndUi() => _uiDone = Stopwatch.GetTimestamp();

    /// <summary>The frame as measured, ended now, having run <paramref name="ticks"/> ticks.</summary>
    public FrameSample EndFrame(int ticks) => new(
        Microseconds(Stopwatch.GetTimestamp() - _frameStarted),
        Microseconds(_update),
        Microseconds(_uiStarted - _listStarted),
        Microseconds(_uiDone - _uiStarted),
        ticks,
        GC.GetAllocatedBytesForCurrentThread() - _bytesBefore - _leftOutBytes);

    private static double Microseconds(long stopwatchTicks) => stopwatchTicks * 1_000_000.0 / Stopwatch.Frequency;
}
