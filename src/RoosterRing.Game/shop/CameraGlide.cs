using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Shop;

/// <summary>
/// The shop screens' camera move: each frame the camera covers the frame-time fraction of the way to its
/// target pose, so it eases in exponentially and lands exactly only on a frame of a second or more.
/// </summary>
public static class CameraGlide
{
    /// <summary>Moves and turns <paramref name="camera"/> toward the pose by the clamped frame time.</summary>
    public static void Toward(Transform camera, Vector3 targetPosition, Vector3 targetEuler, float frameTime)
    {
        var f = Math.Clamp(frameTime, 0f, 1f);
        var p = camera.position;
        camera.position = p + ((targetPosition - p) * f);
        camera.rotation = ExactMath.Lerp(camera.rotation, EulerAngles.ToQuaternion(targetEuler), f);
    }

    /// <summary>The camera the shop screens move: the object tagged "MainCamera".</summary>
    public static Transform? MainCamera(World world) => world.Objects.FindWithTag(MainCameraTag)?.transform;

    public const string MainCameraTag = "MainCamera";
}
