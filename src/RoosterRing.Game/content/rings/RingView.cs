using System.Numerics;

namespace RoosterRing.Game.Content.Rings;

/// <summary>A camera pose of the ring-selection screen: position and Euler angles in degrees.</summary>
public readonly record struct RingView(Vector3 Position, Vector3 EulerAngles)
{
    public Quaternion Rotation => Engine.EulerAngles.ToQuaternion(EulerAngles);

    /// <summary>The view's forward direction.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
}
