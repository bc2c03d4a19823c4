/*
 * Turns a pair of world shapes into a yes or no, a unit normal and a depth, without keeping any
 * state between calls. Test drops pairs whose bounds are apart, then picks a routine by the two
 * kinds. The box pair keeps the shallowest overlap over its candidate axes. Both capsule routines
 * reduce the capsule to its inner segment, find the closest points and compare their distance with
 * the radius. CharacterMotion adds normal times depth to the mover's position, so the sign must
 * point from the second shape to the first; ContactTracker reads only the depth.
 */
using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>
/// Overlap of two world shapes: whether they intersect, and the shortest push (normal and depth) that
/// moves the first out of the second. Boxes use separating axes; capsules use segment distances.
/// </summary>
internal static class Penetration
{
    // Cross-product axes win only when clearly shallower, so a box on a floor is pushed straight up.
    private const float EdgeAxisBias = 1e-4f;

    /// <summary>
    /// Normal and depth mean something only when this returns true. Swapping the arguments reverses
    /// the push.
    /// </summary>
    public static bool Test(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        if (!a.BoundsOverlap(b))
        {
            normal = default;
            depth = 0f;
            return false;
        }

        if (a.Kind == ShapeKind.Box)
        {
            if (b.Kind == ShapeKind.Box)
            {
                return BoxBox(a, b, out normal, out depth);
            }

            // CapsuleBox takes the capsule first and returns the push for the capsule, so with the
            // box as first shape the normal is reversed.
            var hit = CapsuleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }

        return b.Kind == ShapeKind.Box
            ? CapsuleBox(a, b, out normal, out depth)
            : CapsuleCapsule(a, b, out normal, out depth);
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var offset = b.Center - a.Center;
        var best = float.MaxValue;
        var bestNormal = Vector3.UnitY;
        // One axis without overlap proves the boxes apart, so the chain stops at the first
        // failure. Equal overlaps keep the earlier axis, because Axis replaces the best only when
        // strictly smaller.
        if (!Axis(a, b, offset, a.Axis0, 0f, ref best, ref bestNormal)
            || !Axis(a, b, offset, a.Axis1, 0f, ref best, ref bestNormal)
            || !Axis(a, b, offset, a.Axis2, 0f, ref best, ref bestNormal)
            || !Axis(a, b, offset, b.Axis0, 0f, ref best, ref bestNormal)
            || !Axis(a, b, offset, b.Axis1, 0f, ref best, ref bestNormal)
            || !Axis(a, b, offset, b.Axis2, 0f, ref best, ref bestNormal))
        {
            normal = default;
            depth = 0f;
            return false;
        }

        for (var i = 0; i < 3; i++)
        {
            var axisA = i == 0 ? a.Axis0 : i == 1 ? a.Axis1 : a.Axis2;
            for (var j = 0; j < 3; j++)
            {
                var axisB = j == 0 ? b.Axis0 : j == 1 ? b.Axis1 : b.Axis2;
                var cross = Vector3.Cross(axisA, axisB);
                var length = cross.Length();
                // Nearly parallel edges give a cross product too short to normalise reliably, and
                // the face axes already cover that direction.
                if (length < 1e-3f)
                {
                    continue;
                }

                if (!Axis(a, b, offset, cross / length, EdgeAxisBias, ref best, ref bestNormal))
                {
                    normal = default;
                    depth = 0f;
                    return false;
                }
            }
        }

        normal = bestNormal;
        depth = best;
        return true;
    }

    /// <summary>
    /// Projects both boxes on a unit axis. With reaches of 1 and 1 and centres 1.5 apart the
    /// overlap is 0.5. Returns false when the axis separates them, and mere touching counts as
    /// separated.
    /// </summary>
    private static bool Axis(in WorldShape a, in WorldShape b, Vector3 offset, Vector3 axis, float bias, ref float best, ref Vector3 bestNormal)
    {
        var reachA = (a.Half.X * MathF.Abs(Vector3.Dot(a.Axis0, axis)))
            + (a.Half.Y * MathF.Abs(Vector3.Dot(a.Axis1, axis)))
            + (a.Half.Z * MathF.Abs(Vector3.Dot(a.Axis2, axis)));
        var reachB = (b.Half.X * MathF.Abs(Vector3.Dot(b.Axis0, axis)))
            + (b.Half.Y * MathF.Abs(Vector3.Dot(b.Axis1, axis)))
            + (b.Half.Z * MathF.Abs(Vector3.Dot(b.Axis2, axis)));
        var distance = Vector3.Dot(offset, axis);
        var overlap = reachA + reachB - MathF.Abs(distance);
        if (overlap <= 0f)
        {
            return false;
        }

        // The bias only handicaps the comparison; the stored depth stays the true overlap. With a
        // best of 0.2, an edge axis at 0.19995 loses, since 0.20005 is not below 0.2.
        if (overlap + bias < best)
        {
            best = overlap;
            // The offset runs from a to b, so a positive distance needs the opposite direction to
            // push a away.
            bestNormal = distance > 0f ? -axis : axis;
        }

        return true;
    }

    private static bool CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        SegmentMath.ClosestPoints(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd, out var onA, out var onB);
        var between = onA - onB;
        var distance = between.Length();
        // Radii of 0.5 and 0.5 with segments 0.8 apart give a depth of 0.2.
        depth = a.Radius + b.Radius - distance;
        if (depth <= 0f)
        {
            normal = default;
            return false;
        }

        // Segments that meet leave no direction to normalise, so the line between the centres
        // decides, and straight up if those coincide too.
        normal = distance > 1e-6f ? between / distance : FallbackNormal(a.Center - b.Center);
        return true;
    }

    private static bool CapsuleBox(in WorldShape capsule, in WorldShape box, out Vector3 normal, out float depth)
    {
        // In box space the box is axis-aligned around the origin, so clamping to its half extents
        // gives the nearest box point.
        var start = box.ToBoxSpace(capsule.SegmentStart);
        var end = box.ToBoxSpace(capsule.SegmentEnd);
        var t = ClosestParameterToBox(start, end, box.Half);
        var point = ExactMath.Lerp(start, end, t);
        var onBox = Vector3.Clamp(point, -box.Half, box.Half);
        var gap = point - onBox;
        var distance = gap.Length();
        if (distance > 1e-6f)
        {
            depth = capsule.Radius - distance;
            if (depth <= 0f)
            {
                normal = default;
                return false;
            }

            normal = box.FromBoxDirection(gap / distance);
            return true;
        }

        // The segment itself enters the box: push out along the box face that needs the least travel.
        var middle = (start + end) * 0.5f;
        // The segment's reach along each box axis. With half height 1, an upright segment reaching
        // 0.5, radius 0.5 and middle at 0.8, the Y overlap is 1.2; that push puts the capsule's
        // lowest point on the top face.
        var halfSpan = Vector3.Abs(end - start) * 0.5f;
        var overlap = box.Half + halfSpan + new Vector3(capsule.Radius) - Vector3.Abs(middle);
        var local = new Vector3(middle.X >= 0f ? 1f : -1f, 0f, 0f);
        depth = overlap.X;
        if (overlap.Y < depth)
        {
            depth = overlap.Y;
            local = new Vector3(0f, middle.Y >= 0f ? 1f : -1f, 0f);
        }

        if (overlap.Z < depth)
        {
            depth = overlap.Z;
            local = new Vector3(0f, 0f, middle.Z >= 0f ? 1f : -1f);
        }

        normal = box.FromBoxDirection(local);
        return true;
    }

    /// <summary>
    /// Where along the segment the distance to the box is least. A segment that enters the box gets the middle
    /// of its part inside. Otherwise the squared distance is convex and piecewise quadratic along the segment:
    /// its slope is piecewise linear, changing only where a coordinate crosses a face plane, so the least lies
    /// where the slope between two such crossings passes zero.
    /// </summary>
    internal static float ClosestParameterToBox(Vector3 start, Vector3 end, Vector3 half)
    {
        var span = end - start;
        // A segment of almost no length is one point, so any parameter serves, and the divisions
        // below need a real span.
        if (span.LengthSquared() < 1e-12f)
        {
            return 0f;
        }

        if (PartInside(start, span, half, out var enter, out var exit))
        {
            return (enter + exit) * 0.5f;
        }

        // Eight slots suffice: both ends plus at most two face crossings on each of three axes.
        Span<float> stops = stackalloc float[8];
        var count = 0;
        stops[count++] = 0f;
        AddCrossings(start.X, span.X, half.X, stops, ref count);
        AddCrossings(start.Y, span.Y, half.Y, stops, ref count);
        AddCrossings(start.Z, span.Z, half.Z, stops, ref count);
        stops[count++] = 1f;
        // The interpolation below holds only between neighbouring stops, where the slope is
        // linear.
        stops[..count].Sort();

        var previous = 0f;
        var previousSlope = Slope(start, span, half, 0f);
        // The slope never decreases along the segment, so one that is not negative here makes the
        // start nearest.
        if (previousSlope >= 0f)
        {
            return 0f;
        }

        for (var i = 1; i < count; i++)
        {
            var t = stops[i];
            var slope = Slope(start, span, half, t);
            if (slope >= 0f)
            {
                // From (0,3,0) to (3,0,0) past a box of half extents 1, the slope is -3 at 1/3 and
                // 3 at 2/3, giving 0.5. The divisor is positive, since the previous slope is
                // negative.
                return previous + ((t - previous) * (-previousSlope / (slope - previousSlope)));
            }

            previous = t;
            previousSlope = slope;
        }

        // The distance still falls at the last stop, so the end is nearest.
        return 1f;
    }

    /// <summary>The stretch of the segment inside the box, by clipping it against the three slabs.</summary>
    private static bool PartInside(Vector3 start, Vector3 span, Vector3 half, out float enter, out float exit)
    {
        enter = 0f;
        exit = 1f;
        return Clip(start.X, span.X, half.X, ref enter, ref exit)
            && Clip(start.Y, span.Y, half.Y, ref enter, ref exit)
            && Clip(start.Z, span.Z, half.Z, ref enter, ref exit);
    }

    /// <summary>
    /// Narrows the range shared by the three slabs. A segment parallel to the slab leaves it
    /// unchanged and passes only if it lies between the planes.
    /// </summary>
    private static bool Clip(float from, float along, float half, ref float enter, ref float exit)
    {
        if (MathF.Abs(along) < 1e-12f)
        {
            return MathF.Abs(from) <= half;
        }

        var a = (-half - from) / along;
        var b = (half - from) / along;
        // A negative direction meets the far plane first, hence the ordering by Min and Max.
        enter = MathF.Max(enter, MathF.Min(a, b));
        exit = MathF.Min(exit, MathF.Max(a, b));
        return enter <= exit;
    }

    private static void AddCrossings(float from, float along, float half, Span<float> stops, ref int count)
    {
        if (MathF.Abs(along) < 1e-12f)
        {
            return;
        }

        var low = (-half - from) / along;
        var high = (half - from) / along;
        // The ends are left out because the caller adds 0 and 1 itself.
        if (low > 0f && low < 1f)
        {
            stops[count++] = low;
        }

        if (high > 0f && high < 1f)
        {
            stops[count++] = high;
        }
    }

    /// <summary>Half the slope of the squared distance to the box at a point of the segment.</summary>
    private static float Slope(Vector3 start, Vector3 span, Vector3 half, float t)
    {
        var point = start + (span * t);
        // The factor of two is dropped because the caller uses only signs and ratios of slopes.
        return Vector3.Dot(point - Vector3.Clamp(point, -half, half), span);
    }

    private static Vector3 FallbackNormal(Vector3 direction)
    {
        var length = direction.Length();
        return length > 1e-6f ? direction / length : Vector3.UnitY;
    }
}
