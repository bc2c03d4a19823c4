using System.Numerics;

namespace RoosterRing.Game.Shop;

/// <summary>Where a shop camera stands and how it is turned (Euler degrees).</summary>
public readonly record struct CameraPose(Vector3 Position, Vector3 Euler)
{
    public CameraPose(float x, float y, float z, float pitch, float yaw, float roll)
        : this(new Vector3(x, y, z), new Vector3(pitch, yaw, roll))
    {
    }
}
