using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>The viewpoint of one frame, copied from the drawing camera.</summary>
public readonly record struct RenderListCamera(
    Vector3 Position,
    Quaternion Rotation,
    float FieldOfView,
    float Near,
    float Far,
    CameraClear Clear,
    Color Background)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>World to camera space (row vectors, forward +Z), without any scale of the camera object.</summary>
    public Matrix4x4 View
    {
        get
        {
            // The inverse of a turn and a move: the move back, then the turn back.
            return ExactMath.Multiply(Matrix4x4.CreateTranslation(-Position), Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation)));
        }
    }
}
