using System.Numerics;
using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.UI;

/// <summary>
/// The desktop layout of touch controls: while the keyboard or a pad is the device in use, the on-screen stick
/// is hidden and the given buttons sit small in a row along the bottom edge, clear of the fighters; back on the
/// pointer they return to where the scene put them. A button's ad badge then sits above it and its padlock on its
/// top left corner, clear of its label and of the next button. Only placement and the stick's drawing change, so
/// whatever shows or hides a control still decides whether it is there.
/// </summary>
public sealed class CompactControls : Script
{
    public static readonly Vector2 ButtonSize = new(132f, 58f);
    private const float Step = 144f;
    private const float EdgeGap = 24f;

    private const float BottomGap = 24f;

    // How far a badge stays above its button, and how far a padlock's disc reaches out of the button's corner.
    private const float BadgeGap = 14f;
    private const float MarkOutset = 10f;

    private readonly List<(RectTransform Rect, Vector2 Anchor, Vector2 Offset, Vector2 Size, float Radius)> _phone = [];
    private readonly List<(RectTransform Rect, Vector2 Anchor, Vector2 Offset, Vector2 CompactAnchor, Vector2 CompactOffset)> _attached = [];

    /// <summary>The buttons of the row, right to left.</summary>
    public List<Button> row { get; } = [];

    /// <summary>The ad badges on buttons of the row (children of them).</summary>
    public List<Button> badges { get; } = [];

    /// <summary>The padlocks on buttons of the row (children of them).</summary>
    public List<RectTransform> marks { get; } = [];

    /// <summary>What only the phone layout draws (the on-screen stick).</summary>
    public List<Behaviour> phoneOnly { get; } = [];

    public bool IsCompact { get; private set; }

    protected internal override void Awake()
    {
        foreach (var button in row)
        {
            var rect = button.gameObject.GetComponent<RectTransform>()!;
            _phone.Add((rect, rect.anchorMin, rect.anchoredPosition, rect.sizeDelta, button.targetGraphic?.cornerRadius ?? 0f));
        }

        foreach (var badge in badges)
        {
            var rect = badge.gameObject.GetComponent<RectTransform>()!;
            _attached.Add((rect, rect.anchorMin, rect.anchoredPosition, new Vector2(0.5f, 0f), new Vector2(0f, -(rect.sizeDelta.Y + BadgeGap))));
        }

        foreach (var mark in marks)
        {
            _attached.Add((mark, mark.anchorMin, mark.anchoredPosition, Vector2.Zero, new Vector2(-MarkOutset, -MarkOutset)));
        }

        Input.DeviceChanged += Apply;
        Apply();
    }

    protected internal override void OnDestroy() => Input.DeviceChanged -= Apply;

    private void Apply()
    {
        IsCompact = Input.LastDevice != InputDevice.Pointer;
        for (var i = 0; i < _phone.Count; i++)
        {
            var (rect, anchor, offset, size, radius) = _phone[i];
            var image = row[i].targetGraphic;
            if (IsCompact)
            {
                rect.Place(new Vector2(1f, 1f), new Vector2(-EdgeGap - (i * Step), -BottomGap), ButtonSize);
                image?.cornerRadius = ButtonSize.Y / 2f;
            }
            else
            {
                rect.Place(anchor, offset, size);
                image?.cornerRadius = radius;
            }
        }

        foreach (var (rect, anchor, offset, compactAnchor, compactOffset) in _attached)
        {
            rect.Place(IsCompact ? compactAnchor : anchor, IsCompact ? compactOffset : offset, rect.sizeDelta);
        }

        foreach (var behaviour in phoneOnly)
        {
            behaviour.enabled = !IsCompact;
        }
    }
}
