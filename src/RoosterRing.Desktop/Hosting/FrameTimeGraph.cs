using System.Globalization;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// The frame-time graph laid over the UI: the last frames as bars against lines at 16.7 and 33.3 ms (60 and
/// 30 frames a second) with their median and 95th percentile, and below them the game's own work stacked as
/// update, render list and UI on a finer scale. It is built as UI entries, so the window paints it as it paints
/// every panel; its texts are made once per value shown, so a steady graph adds no garbage.
/// </summary>
internal sealed class FrameTimeGraph
{
    private const float Margin = 8f;
    private const float FrameHeight = 100f;
    private const float FrameScaleMs = 50f;
    private const float WorkHeight = 40f;
    // The work strip's full height; the legend names it.
    private const float WorkScaleMs = 2f;
    private const float TextHeight = 16f;
    private const float FontSize = 13f;
    // Below the fight's top-right buttons (view, camera, pause), over the stands.
    private const float Top = 180f;

    private static readonly Color Panel = new(0f, 0f, 0f, 0.65f);
    private static readonly Color Bar = new(0.85f, 0.85f, 0.85f, 0.9f);
    private static readonly Color SlowBar = new(1f, 0.3f, 0.25f, 0.95f);
    private static readonly Color SixtyLine = new(0.3f, 1f, 0.4f, 0.9f);
    private static readonly Color ThirtyLine = new(1f, 0.6f, 0.2f, 0.9f);
    private static readonly Color UpdateColor = new(0.35f, 0.75f, 1f);
    private static readonly Color RenderListColor = new(0.55f, 1f, 0.45f);
    private static readonly Color UiColor = new(1f, 0.75f, 0.3f);
    private static readonly Color Label = new(1f, 1f, 1f, 0.95f);

    private static readonly (float Ms, Color Color, string Text)[] Lines = [(1000f / 60f, SixtyLine, "16.7"), (1000f / 30f, ThirtyLine, "33.3")];

    private readonly Dictionary<(string Label, int Hundredths), string> _texts = [];

    /// <summary>Adds the graph of <paramref name="recent"/> to the list, at the window's top right.</summary>
    public void AddTo(RenderList list, RecentFrames recent)
    {
        var scale = Math.Max(1f, list.ScreenHeight / 720f);
        var columns = RecentFrames.Capacity;
        var width = (columns + (2 * Margin)) * scale;
        var height = (FrameHeight + WorkHeight + (3 * TextHeight) + (3 * Margin)) * scale;
        var left = list.ScreenWidth - width - (Margin * scale);
        var top = Top * scale;
        Rect(list, new UiRect(left, top, width, height), Panel);

        var x0 = left + (Margin * scale);
        var y = top + (Margin * scale);
        Text(list, x0, y, 70f, scale, "frame ms");
        Text(list, x0 + (70f * scale), y, 80f, scale, Milliseconds("median ", recent.FramePercentile(0.5)));
        Text(list, x0 + (160f * scale), y, 80f, scale, Milliseconds("p95 ", recent.FramePercentile(0.95)));
        y += TextHeight * scale;

        var frameBottom = y + (FrameHeight * scale);
        var workBottom = frameBottom + ((Margin + WorkHeight) * scale);
        for (var i = 0; i < recent.Count; i++)
        {
            ref readonly var sample = ref recent[i];
            var x = x0 + (i * scale);
            var frameMs = (float)(sample.FrameMicroseconds / 1000.0);
            Column(list, x, frameBottom, scale, Math.Min(frameMs, FrameScaleMs) * FrameHeight / FrameScaleMs, frameMs > Lines[1].Ms ? SlowBar : Bar);

            // The work's three parts stacked from the bottom up, cut at the strip's top.
            var stacked = 0f;
            stacked = Stacked(list, x, workBottom, scale, stacked, sample.UpdateMicroseconds, UpdateColor);
            stacked = Stacked(list, x, workBottom, scale, stacked, sample.RenderListMicroseconds, RenderListColor);
            Stacked(list, x, workBottom, scale, stacked, sample.UiMicroseconds, UiColor);
        }

        foreach (var (ms, color, text) in Lines)
        {
            var lineY = frameBottom - (ms * FrameHeight / FrameScaleMs * scale);
            Rect(list, new UiRect(x0, lineY, columns * scale, scale), color);
            Text(list, x0, lineY - (TextHeight * scale), 40f, scale, text, color);
        }

        y = workBottom + (Margin * 0.5f * scale);
        Text(list, x0, y, 70f, scale, "work ms");
        Text(list, x0 + (70f * scale), y, 80f, scale, Milliseconds("median ", recent.WorkPercentile(0.5)));
        Text(list, x0 + (160f * scale), y, 80f, scale, Milliseconds("p95 ", recent.WorkPercentile(0.95)));
        y += TextHeight * scale;
        Text(list, x0, y, 70f, scale, "update", UpdateColor);
        Text(list, x0 + (70f * scale), y, 80f, scale, "render list", RenderListColor);
        Text(list, x0 + (160f * scale), y, 80f, scale, "UI (2 ms full)", UiColor);
    }

    private static void Column(RenderList list, float x, float bottom, float scale, float height, Color color)
    {
        if (height > 0f)
        {
            Rect(list, new UiRect(x, bottom - (height * scale), scale, height * scale), color);
        }
    }

    /// <summary>Adds one part of a work column above <paramref name="below"/> pixels of it; returns the height reached.</summary>
    private static float Stacked(RenderList list, float x, float bottom, float scale, float below, double microseconds, Color color)
    {
        var reached = Math.Min(WorkHeight, below + (float)(microseconds / 1000.0 / WorkScaleMs * WorkHeight));
        if (reached > below)
        {
            Rect(list, new UiRect(x, bottom - (reached * scale), scale, (reached - below) * scale), color);
        }

        return reached;
    }

    private static void Rect(RenderList list, UiRect rect, Color color) =>
        list.AddOverlay(new RenderListUiItem { Kind = RenderListUiKind.Image, Rect = rect, Scale = 1f, Color = color, FillAmount = 1f });

    private static void Text(RenderList list, float x, float y, float width, float scale, string text, Color? color = null) =>
        list.AddOverlay(new RenderListUiItem
        {
            Kind = RenderListUiKind.Text,
            Rect = new UiRect(x, y, width * scale, TextHeight * scale),
            Scale = scale,
            Color = color ?? Label,
            Text = text,
            FontSize = FontSize * scale,
            Alignment = TextAnchor.MiddleLeft,
        });

    /// <summary>A label and a duration in milliseconds to two places, each text made once.</summary>
    private string Milliseconds(string label, double microseconds)
    {
        var hundredths = (int)Math.Round(Math.Min(microseconds, 1e8) / 10.0);
        if (!_texts.TryGetValue((label, hundredths), out var text))
        {
            text = label + (hundredths / 100.0).ToString("0.00", CultureInfo.InvariantCulture);
            _texts.Add((label, hundredths), text);
        }

        return text;
    }
}
