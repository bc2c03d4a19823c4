/*
 * Finds nearest points by projecting onto the segments' lines and clamping the parameters to 0..1,
 * so results never leave the segments. Segments shorter than about 1e-6 are treated as points,
 * which keeps the divisions away from zero.
 */
using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>Closest points on segments, the core of every capsule test.</summary>
internal static class SegmentMath
{
    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var span = end - start;
        var lengthSquared = span.LengthSquared();
        if (lengthSquared < 1e-12f)
        {
            return start;
        }

        // For a segment from x = 0 to 4, a point at x = 6 gives 1.5, clamped to 1, which is the
        // end.
        var t = Math.Clamp(Vector3.Dot(point - start, span) / lengthSquared, 0f, 1f);
        return start + (span * t);
    }

    /// <summary>The closest pair of points between segments p0-p1 and q0-q1.</summary>
    public static void ClosestPoints(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        var d1 = p1 - p0;
        var d2 = q1 - q0;
        var r = p0 - q0;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < 1e-12f && e < 1e-12f)
        {
            onP = p0;
            onQ = q0;
            return;
        }

        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denominator > 1e-12f ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                t = ((b * s) + f) / e;
                // Clamping t moves the point on q to an end, so s must be projected again from
                // that end; keeping the old s would not give the closest pair.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        onP = p0 + (d1 * s);
        onQ = q0 + (d2 * t);
    }
}
