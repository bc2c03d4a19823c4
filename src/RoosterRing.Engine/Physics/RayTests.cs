/*
 * Finds how far along a ray a WorldShape is entered, and the surface normal there. Cast picks the
 * test by Kind: a box is cut slab by slab along its own axes, while a capsule takes the nearest of
 * its side wall and two end spheres. The direction must have unit length, since the ray parameter
 * is returned as a distance and the capsule equations leave out the direction's length.
 * PhysicsWorld.Raycast normalises it and passes its best distance so far as maxDistance, so each
 * later collider competes with the nearest hit found.
 */
using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>Where a ray first enters a world shape. A ray that starts inside the shape does not hit it.</summary>
internal static class RayTests
{
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastCapsule(shape, origin, direction, maxDistance, out distance, out normal);

    /// <summary>
    /// Intersects the ray's spans inside the three slabs; the last slab entered gives both the
    /// distance and the face. With half size 1, start (-3, 0, 0) and direction +X, the X slab spans
    /// 2 to 4, Y and Z set no limit, and the hit is at 2 with a normal of -X.
    /// </summary>
    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var start = box.ToBoxSpace(origin);
        var along = new Vector3(Vector3.Dot(direction, box.Axis0), Vector3.Dot(direction, box.Axis1), Vector3.Dot(direction, box.Axis2));
        var enter = float.NegativeInfinity;
        var leave = float.PositiveInfinity;
        var enterAxis = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Component(start, axis);
            var d = Component(along, axis);
            var h = Component(box.Half, axis);
            // A ray parallel to the slab would divide by almost zero. It is either outside for its
            // whole length, or this axis sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            var t0 = (-h - o) / d;
            var t1 = (h - o) / d;
            // A negative direction component meets the far face first, so the two are swapped to
            // keep t0 as the entry.
            if (t0 > t1)
            {
                (t0, t1) = (t1, t0);
            }

            if (t0 > enter)
            {
                enter = t0;
                enterAxis = axis;
            }

            leave = MathF.Min(leave, t1);
            if (enter > leave)
            {
                return false;
            }
        }

        // A negative entry means the start is inside the box or already past it. A start exactly
        // on the entered face gives 0 and counts as a hit.
        if (enter < 0f || enter > maxDistance)
        {
            return false;
        }

        // The entered face looks against the ray, so its normal has the opposite sign to the
        // direction on that axis.
        var sign = Component(along, enterAxis) > 0f ? -1f : 1f;
        var local = enterAxis switch
        {
            0 => new Vector3(sign, 0f, 0f),
            1 => new Vector3(0f, sign, 0f),
            _ => new Vector3(0f, 0f, sign),
        };
        distance = enter;
        normal = box.FromBoxDirection(local);
        return true;
    }

    private static bool CastCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var radius = capsule.Radius;
        // Starting inside or on the surface is ruled out first, so the roots below only need to
        // describe entries from outside.
        if (Vector3.DistanceSquared(origin, SegmentMath.ClosestPointOnSegment(origin, capsule.SegmentStart, capsule.SegmentEnd)) <= radius * radius)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var axis = capsule.SegmentEnd - capsule.SegmentStart;
        var axisLengthSquared = axis.LengthSquared();
        // A segment without length is a plain sphere, which the end tests cover alone.
        if (axisLengthSquared > 1e-12f)
        {
            // The side wall: solve for the ray point at the radius from the axis line, inside the segment's span.
            var fromStart = origin - capsule.SegmentStart;
            var alongRay = Vector3.Dot(axis, direction);
            var alongStart = Vector3.Dot(axis, fromStart);
            // Falls to zero when the ray runs parallel to the axis; the wall is then skipped, as
            // such a ray can only enter through an end sphere.
            var a = axisLengthSquared - (alongRay * alongRay);
            var b = (axisLengthSquared * Vector3.Dot(fromStart, direction)) - (alongStart * alongRay);
            var c = (axisLengthSquared * fromStart.LengthSquared()) - (alongStart * alongStart) - (radius * radius * axisLengthSquared);
            var discriminant = (b * b) - (a * c);
            if (a > 1e-9f && discriminant >= 0f)
            {
                var t = (-b - MathF.Sqrt(discriminant)) / a;
                // Height along the axis scaled by the axis length, so the segment's ends lie at 0
                // and axisLengthSquared without a square root.
                var height = alongStart + (t * alongRay);
                if (t >= 0f && height > 0f && height < axisLengthSquared)
                {
                    best = t;
                }
            }
        }

        best = MathF.Min(best, SphereEntry(capsule.SegmentStart, radius, origin, direction));
        best = MathF.Min(best, SphereEntry(capsule.SegmentEnd, radius, origin, direction));
        if (best > maxDistance)
        {
            return false;
        }

        distance = best;
        var point = origin + (direction * best);
        var outward = point - SegmentMath.ClosestPointOnSegment(point, capsule.SegmentStart, capsule.SegmentEnd);
        var length = outward.Length();
        // With a radius near zero the hit lies on the segment itself and has no outward direction
        // to normalise, so the normal faces back along the ray.
        normal = length > 1e-6f ? outward / length : -direction;
        return true;
    }

    /// <summary>
    /// Solves the unit-direction quadratic for its smaller root; infinity stands for no entry
    /// ahead, so MathF.Min passes over it. A centre 5 ahead with radius 1 gives b = -5, c = 24,
    /// discriminant 1 and t = 4.
    /// </summary>
    private static float SphereEntry(Vector3 center, float radius, Vector3 origin, Vector3 direction)
    {
        var toOrigin = origin - center;
        var b = Vector3.Dot(toOrigin, direction);
        var c = toOrigin.LengthSquared() - (radius * radius);
        var discriminant = (b * b) - c;
        if (discriminant < 0f)
        {
            return float.PositiveInfinity;
        }

        var t = -b - MathF.Sqrt(discriminant);
        return t >= 0f ? t : float.PositiveInfinity;
    }

    private static float Component(Vector3 v, int axis) => axis switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
