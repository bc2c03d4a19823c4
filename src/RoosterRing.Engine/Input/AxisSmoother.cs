namespace RoosterRing.Engine.Input;

/// <summary>
/// Turns digital left/right keys into a stick-like axis: it ramps toward the pressed side, and snaps to
/// zero when the keys are released or the direction reverses.
/// </summary>
public sealed class AxisSmoother(float unitsPerSecond = 6f)
{
    public float Value { get; private set; }

    /// <summary>Advances by one frame toward <paramref name="target"/> (−1, 0 or 1).</summary>
    public float Step(float target, float deltaSeconds)
    {
        if (target == 0f || (Value != 0f && MathF.Sign(target) != MathF.Sign(Value)))
        {
            Value = 0f;
            if (target == 0f)
            {
                return Value;
            }
        }

        var step = unitsPerSecond * Math.Max(0f, deltaSeconds);
        Value = Math.Clamp(Value + (MathF.Sign(target) * step), -Math.Abs(target), Math.Abs(target));
        return Value;
    }
}
