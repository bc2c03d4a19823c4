using System.Numerics;
using EngineColor = RoosterRing.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// The boundary between the engine's numbers and the library's. The engine is left-handed with forward +Z
/// and row-vector matrices; the library is right-handed, column-vector. The view flips z, which is a mirror,
/// so triangle winding flips too: outward faces reach the library as its back faces.
/// </summary>
internal static class RlConvert
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static RlColor ToRl(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static Vector4 ToVector(EngineColor c) => new(c.r, c.g, c.b, c.a);

    /// <summary>Engine world-to-camera (forward +Z) to the library's eye space (forward −Z), in library layout.</summary>
    public static Matrix4x4 ViewToRl(Matrix4x4 engineView) => Matrix4x4.Transpose(engineView * FlipZ);

    /// <summary>An engine row-vector matrix in the library's layout.</summary>
    public static Matrix4x4 ToRl(Matrix4x4 engineMatrix) => Matrix4x4.Transpose(engineMatrix);

    /// <summary>The camera's projection onto a view of the given size, its near and far planes kept apart.</summary>
    public static Matrix4x4 Projection(RoosterRing.Engine.Rendering.RenderListCamera camera, int width, int height) =>
        Perspective(camera.FieldOfView, height > 0 ? width / (float)height : 16f / 9f, Math.Max(camera.Near, 0.01f), Math.Max(camera.Far, camera.Near + 1f));

    /// <summary>An OpenGL perspective projection (depth −1..1) in the library's layout.</summary>
    private static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        var m = default(Matrix4x4);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = 2f * far * near / (near - far);
        m.M43 = -1f;
        return m;
    }

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
