using System.Numerics;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Rendering;

/// <summary>
/// One UI entry in window pixels (top left origin, y down). Sizes that the UI gives in canvas units
/// (corner radius, outline, font size, knob) are already multiplied by the canvas scale.
/// </summary>
public readonly record struct RenderListUiItem
{
    public RenderListUiKind Kind { get; init; }

    public UiRect Rect { get; init; }

    /// <summary>Canvas units to window pixels.</summary>
    public float Scale { get; init; }

    /// <summary>The colour with the button state's tint applied.</summary>
    public Color Color { get; init; }

    public Color? GradientBottom { get; init; }

    public Texture2D? Sprite { get; init; }

    public bool PreserveAspect { get; init; }

    /// <summary>Set for filled images: how the fill grows.</summary>
    public FillMethod? Fill { get; init; }

    public float FillAmount { get; init; }

    public float CornerRadius { get; init; }

    public Color? OutlineColor { get; init; }

    public float OutlineWidth { get; init; }

    public string? Text { get; init; }

    public float FontSize { get; init; }

    public TextAnchor Alignment { get; init; }

    public bool Bold { get; init; }

    public bool Wrap { get; init; }

    /// <summary>The joystick knob's offset from the rectangle's centre.</summary>
    public Vector2 KnobOffset { get; init; }

    /// <summary>The graphic this entry comes from.</summary>
    public Graphic? Source { get; init; }
}
