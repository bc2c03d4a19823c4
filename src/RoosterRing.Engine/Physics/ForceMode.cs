namespace RoosterRing.Engine.Physics;

public enum ForceMode
{
    /// <summary>A force over the step, scaled by the step and the mass.</summary>
    Force,

    /// <summary>A force over the step, ignoring the mass.</summary>
    Acceleration,

    /// <summary>A kick at once, scaled by the mass.</summary>
    Impulse,

    /// <summary>A change of velocity at once, ignoring the mass.</summary>
    VelocityChange,
}
