namespace RoosterRing.Engine.Rendering;

/// <summary>What a UI entry of the render list paints.</summary>
public enum RenderListUiKind
{
    /// <summary>A rectangle: colour or gradient, sprite, rounded corners, outline, fill amount.</summary>
    Image,

    /// <summary>A text block inside its rectangle.</summary>
    Text,

    /// <summary>An on-screen stick: its base in the rectangle, the knob at the knob offset.</summary>
    Joystick,

    /// <summary>The round handle of a slider, centred in the rectangle.</summary>
    SliderHandle,
}
