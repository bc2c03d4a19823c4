using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>A collider's volume in world space for one step: an oriented box or a capsule around a segment.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Middle of the box, or of the capsule's segment.</summary>
    public Vector3 Center;

    public Vector3 Axis0;
    public Vector3 Axis1;
    public Vector3 Axis2;

    /// <summary>Half the box's size along its three axes.</summary>
    public Vector3 Half;

    public Vector3 SegmentStart;
    public Vector3 SegmentEnd;
    public float Radius;

    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 center, Vector3 axis0, Vector3 axis1, Vector3 axis2, Vector3 half)
    {
        var extent = new Vector3(
            (MathF.Abs(axis0.X) * half.X) + (MathF.Abs(axis1.X) * half.Y) + (MathF.Abs(axis2.X) * half.Z),
            (MathF.Abs(axis0.Y) * half.X) + (MathF.Abs(axis1.Y) * half.Y) + (MathF.Abs(axis2.Y) * half.Z),
            (MathF.Abs(axis0.Z) * half.X) + (MathF.Abs(axis1.Z) * half.Y) + (MathF.Abs(axis2.Z) * half.Z));
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            Axis0 = axis0,
            Axis1 = axis1,
            Axis2 = axis2,
            Half = half,
            Min = center - extent,
            Max = center + extent,
        };
    }

    public static WorldShape Capsule(Vector3 start, Vector3 end, float radius)
    {
        var reach = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (start + end) * 0.5f,
            SegmentStart = start,
            SegmentEnd = end,
            Radius = radius,
            Min = Vector3.Min(start, end) - reach,
            Max = Vector3.Max(start, end) + reach,
        };
    }

    /// <summary>Builds an upright capsule from a local center, radius and height under a transform's matrix.</summary>
    public static WorldShape FromCapsule(Matrix4x4 localToWorld, Vector3 center, float radius, float height, bool keepWorldUp)
    {
        var axisX = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var axisY = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var axisZ = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var scaleY = axisY.Length();
        var worldRadius = MathF.Abs(radius) * MathF.Max(axisX.Length(), axisZ.Length());
        var halfHeight = MathF.Max(MathF.Abs(height) * scaleY * 0.5f, worldRadius);
        var up = keepWorldUp || scaleY < 1e-8f ? Vector3.UnitY : axisY / scaleY;
        var middle = ExactMath.Transform(center, localToWorld);
        var reach = up * (halfHeight - worldRadius);
        return Capsule(middle - reach, middle + reach, worldRadius);
    }

    /// <summary>Builds an oriented box from a local center and size under a transform's matrix.</summary>
    public static WorldShape FromBox(Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var axisX = new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13);
        var axisY = new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23);
        var axisZ = new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33);
        var lengthX = axisX.Length();
        var lengthY = axisY.Length();
        var lengthZ = axisZ.Length();
        var half = new Vector3(MathF.Abs(size.X) * lengthX, MathF.Abs(size.Y) * lengthY, MathF.Abs(size.Z) * lengthZ) * 0.5f;
        return Box(
            ExactMath.Transform(center, localToWorld),
            lengthX > 1e-8f ? axisX / lengthX : Vector3.UnitX,
            lengthY > 1e-8f ? axisY / lengthY : Vector3.UnitY,
            lengthZ > 1e-8f ? axisZ / lengthZ : Vector3.UnitZ,
            half);
    }

    public readonly WorldShape Translated(Vector3 offset)
    {
        var moved = this;
        moved.Center += offset;
        moved.SegmentStart += offset;
        moved.SegmentEnd += offset;
        moved.Min += offset;
        moved.Max += offset;
        return moved;
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X
        && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    /// <summary>A point given in world space, expressed along the box's axes around its center.</summary>
    public readonly Vector3 ToBoxSpace(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, Axis0), Vector3.Dot(d, Axis1), Vector3.Dot(d, Axis2));
    }

    /// <summary>A direction given along the box's axes, back in world space.</summary>
    public readonly Vector3 FromBoxDirection(Vector3 local) => (Axis0 * local.X) + (Axis1 * local.Y) + (Axis2 * local.Z);
}
