using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>One live particle, as the renderer draws it: a camera-facing quad.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Rotation;
    public float Age;
    public float Lifetime;
    public Color Color;

    /// <summary>Size and colour at birth, which the over-life curve and gradient scale.</summary>
    public float StartSize;
    public Color StartColor;

    /// <summary>Spin in degrees per second.</summary>
    public float AngularVelocity;
}
