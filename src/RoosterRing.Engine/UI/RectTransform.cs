using System.Numerics;

namespace RoosterRing.Engine.UI;

/// <summary>A rectangle in canvas units, origin top left, y down.</summary>
public readonly record struct UiRect(float x, float y, float width, float height)
{
    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    public Vector2 Center => new(x + (width / 2f), y + (height / 2f));
}

/// <summary>
/// Where a UI element sits inside its parent: anchors (0..1, top left is 0,0), a pivot, an offset of the pivot
/// from the anchor point and a size added to the anchored span, in 1280×720 reference units.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => Set(ref _anchorMin, value);
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => Set(ref _anchorMax, value);
    }

    public Vector2 pivot
    {
        get => _pivot;
        set => Set(ref _pivot, value);
    }

    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set => Set(ref _anchoredPosition, value);
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => Set(ref _sizeDelta, value);
    }

    /// <summary>The rectangle from the last layout pass, in canvas units, before any local scale.</summary>
    public UiRect rect { get; internal set; }

    /// <summary>
    /// Where the element is drawn and hit: <see cref="rect"/> scaled by its own and each parent's local scale
    /// (up to the canvas), each about that element's pivot.
    /// </summary>
    public UiRect drawnRect => Drawn().Rect;

    /// <summary>The drawn rectangle and the scale it carries, for sizes drawn inside it (fonts, corners).</summary>
    internal (UiRect Rect, Vector2 Scale) Drawn()
    {
        var min = new Vector2(rect.x, rect.y);
        var max = min + new Vector2(rect.width, rect.height);
        var total = Vector2.One;
        for (var t = transform; t is not null && t.gameObject.GetComponent<Canvas>() is null; t = t.parent)
        {
            var s = t.localScale;
            if (s.X == 1f && s.Y == 1f)
            {
                continue;
            }

            var scale = new Vector2(s.X, s.Y);
            var about = t.gameObject.GetComponent<RectTransform>() is { } element ? element.PivotPoint : Vector2.Zero;
            min = about + ((min - about) * scale);
            max = about + ((max - about) * scale);
            total *= scale;
        }

        var low = Vector2.Min(min, max);
        var size = Vector2.Abs(max - min);
        return (new UiRect(low.X, low.Y, size.X, size.Y), Vector2.Abs(total));
    }

    private Vector2 PivotPoint => new(rect.x + (rect.width * pivot.X), rect.y + (rect.height * pivot.Y));

    /// <summary>Fixed size at a point of the parent: anchor and pivot both at <paramref name="anchor"/>.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = offset;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        sizeDelta = new Vector2(-2 * margin, -2 * margin);
        return this;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            World?.Ui.MarkLayoutChanged();
        }
    }

    internal UiRect Resolve(UiRect parent)
    {
        var spanMin = new Vector2(parent.x + (parent.width * anchorMin.X), parent.y + (parent.height * anchorMin.Y));
        var spanMax = new Vector2(parent.x + (parent.width * anchorMax.X), parent.y + (parent.height * anchorMax.Y));
        var size = spanMax - spanMin + sizeDelta;
        var anchorPoint = ExactMath.Lerp(spanMin, spanMax, pivot);
        var pivotPoint = anchorPoint + anchoredPosition;
        var topLeft = pivotPoint - (size * pivot);
        rect = new UiRect(topLeft.X, topLeft.Y, size.X, size.Y);
        return rect;
    }
}
