using System.Numerics;

namespace RoosterRing.Engine;

/// <summary>
/// The few vector and matrix operations whose System.Numerics forms fuse a multiply and an add where the
/// processor can (FMA), so that they round differently on one machine or build than on another: here each
/// multiply and add rounds on its own, and a run fights the same on every processor and in every build (the
/// compiled release included). The engine and the game use these; their own banned-symbol lists keep it so.
/// </summary>
public static class ExactMath
{
    // The library's own weighting, which lands on either end exactly at 0 and 1.
    public static Vector2 Lerp(Vector2 from, Vector2 to, float amount) => (from * (1f - amount)) + (to * amount);

    /// <summary>Each axis by its own amount.</summary>
    public static Vector2 Lerp(Vector2 from, Vector2 to, Vector2 amount) => (from * (Vector2.One - amount)) + (to * amount);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float amount) => (from * (1f - amount)) + (to * amount);

    /// <summary>The shorter way between two rotations, normalised, as the library's own lerp of rotations goes.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float amount)
    {
        var toward = Quaternion.Dot(from, to) >= 0f ? to : Quaternion.Negate(to);
        return Quaternion.Normalize((from * (1f - amount)) + (toward * amount));
    }

    /// <summary>The product of two matrices in row-vector form (v * a * b).</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b)
    {
        var b1 = new Vector4(b.M11, b.M12, b.M13, b.M14);
        var b2 = new Vector4(b.M21, b.M22, b.M23, b.M24);
        var b3 = new Vector4(b.M31, b.M32, b.M33, b.M34);
        var b4 = new Vector4(b.M41, b.M42, b.M43, b.M44);
        var r1 = Row(new Vector4(a.M11, a.M12, a.M13, a.M14), b1, b2, b3, b4);
        var r2 = Row(new Vector4(a.M21, a.M22, a.M23, a.M24), b1, b2, b3, b4);
        var r3 = Row(new Vector4(a.M31, a.M32, a.M33, a.M34), b1, b2, b3, b4);
        var r4 = Row(new Vector4(a.M41, a.M42, a.M43, a.M44), b1, b2, b3, b4);
        return new Matrix4x4(r1.X, r1.Y, r1.Z, r1.W, r2.X, r2.Y, r2.Z, r2.W, r3.X, r3.Y, r3.Z, r3.W, r4.X, r4.Y, r4.Z, r4.W);
    }

    /// <summary>A point through a matrix in row-vector form (translation included).</summary>
    public static Vector3 Transform(Vector3 point, in Matrix4x4 matrix) =>
        (new Vector3(matrix.M11, matrix.M12, matrix.M13) * point.X)
        + (new Vector3(matrix.M21, matrix.M22, matrix.M23) * point.Y)
        + (new Vector3(matrix.M31, matrix.M32, matrix.M33) * point.Z)
        + new Vector3(matrix.M41, matrix.M42, matrix.M43);

    /// <summary>A direction through a matrix (translation left out).</summary>
    public static Vector3 TransformNormal(Vector3 direction, in Matrix4x4 matrix) =>
        (new Vector3(matrix.M11, matrix.M12, matrix.M13) * direction.X)
        + (new Vector3(matrix.M21, matrix.M22, matrix.M23) * direction.Y)
        + (new Vector3(matrix.M31, matrix.M32, matrix.M33) * direction.Z);

    private static Vector4 Row(Vector4 row, Vector4 b1, Vector4 b2, Vector4 b3, Vector4 b4) =>
        (b1 * row.X) + (b2 * row.Y) + (b3 * row.Z) + (b4 * row.W);
}
