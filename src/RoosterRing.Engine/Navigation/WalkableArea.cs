using System.Numerics;

namespace RoosterRing.Engine.Navigation;

/// <summary>A rectangle on the ground (XZ plane) that agents walk inside; unbounded until a scene sets one.</summary>
public readonly record struct WalkableArea(Vector3 Center, Vector2 HalfExtents, bool Bounded)
{
    public static WalkableArea Unbounded => new(Vector3.Zero, Vector2.Zero, false);

    public bool Contains(Vector3 point) => !Bounded
        || (MathF.Abs(point.X - Center.X) <= HalfExtents.X && MathF.Abs(point.Z - Center.Z) <= HalfExtents.Y);

    /// <summary>The nearest point inside the area at the same height.</summary>
    public Vector3 Clamp(Vector3 point) => !Bounded
        ? point
        : new Vector3(
            Math.Clamp(point.X, Center.X - HalfExtents.X, Center.X + HalfExtents.X),
            point.Y,
            Math.Clamp(point.Z, Center.Z - HalfExtents.Y, Center.Z + HalfExtents.Y));
}
