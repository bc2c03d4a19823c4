using System.Diagnostics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// A first start's short measure of the machine: a few frames of blended full-window layers, drawn into the back
/// buffer and never shown (the first frame clears it), each waited for until drawn. The first frame compiles the
/// driver's programs and is not counted; the median of the others is the figure.
/// </summary>
internal static class QualityProbe
{
    private const int Frames = 4;
    private const int Layers = 8;

    public static QualityProbeResult Measure()
    {
        var renderer = GlRenderer.Name();
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var top = new Raylib_cs.Color(240, 150, 40, 128);
        var bottom = new Raylib_cs.Color(30, 40, 80, 128);
        Span<double> times = stackalloc double[Frames - 1];
        for (var frame = 0; frame < Frames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            for (var layer = 0; layer < Layers; layer++)
            {
                Raylib.DrawRectangleGradientV(0, 0, width, height, top, bottom);
            }

            Rlgl.DrawRenderBatchActive();
            GlFlush.UntilDrawn();
            if (frame > 0)
            {
                times[frame - 1] = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }

        GlClear.All(Raylib_cs.Color.Black);
        times.Sort();
        return new QualityProbeResult(renderer, GlRenderer.IsSoftware(renderer), times[times.Length / 2]);
    }
}
