using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// Whether the UI hides the whole 3D view: a plain, fully opaque rectangle over the whole window (a screen's
/// backdrop), which the UI painter draws over every pixel the view would leave. The view is then not drawn at all.
/// </summary>
internal static class UiCover
{
    public static bool HidesView(ReadOnlySpan<RenderListUiItem> ui, int width, int height)
    {
        foreach (ref readonly var item in ui)
        {
            if (item.Kind == RenderListUiKind.Image
                && item.Sprite is null
                && item.Fill is null
                && item.OutlineColor is null
                && item.CornerRadius < 0.5f
                && item.Color.a >= 1f
                && (item.GradientBottom?.a ?? 1f) >= 1f
                && item.Rect.x <= 0f
                && item.Rect.y <= 0f
                && item.Rect.x + item.Rect.width >= width
                && item.Rect.y + item.Rect.height >= height)
            {
                return true;
            }
        }

        return false;
    }
}
