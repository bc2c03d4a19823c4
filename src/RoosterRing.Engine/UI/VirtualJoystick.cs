using System.Numerics;

namespace RoosterRing.Engine.UI;

/// <summary>An on-screen stick: dragging its knob feeds a virtual axis, releasing it lets the axis go.</summary>
public sealed class VirtualJoystick : Graphic
{
    public string axisName { get; set; } = "Horizontal";

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float radius { get; set; } = 70f;

    /// <summary>Knob offset from the centre in canvas units, for drawing.</summary>
    public Vector2 KnobOffset { get; internal set; }

    public bool IsHeld { get; internal set; }

    internal override void OnBecameDormant()
    {
        if (IsHeld)
        {
            World?.Input.SetAxisOverride(axisName, null);
        }

        IsHeld = false;
        KnobOffset = Vector2.Zero;
    }
}
