/*
 * Compares the segment parameter returned by Penetration.ClosestParameterToBox with a brute-force
 * walk over 4001 points of the same segment. The box is centred at the origin, so its half size
 * alone describes it. Both candidates go through DistanceToBox, which keeps the comparison
 * independent of how the engine measures distance.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

/// <summary>The closest point of a segment to a box, against a dense walk along the segment.</summary>
public class SegmentBoxDistanceTests
{
    [Fact]
    public void Closest_point_is_as_near_as_any_point_along_the_segment()
    {
        var random = new RandomNumbers(11);
        for (var round = 0; round < 400; round++)
        {
            var half = new Vector3(random.Range(0.05f, 6f), random.Range(0.05f, 6f), random.Range(0.05f, 6f));
            // Short, long, axis-aligned and crossing segments, inside and outside.
            var start = Point(random, 8f);
            // Changing only Y gives a direction of zero in X and Z, parallel to four box edges.
            var end = round % 4 == 0 ? start with { Y = start.Y + random.Range(-8f, 8f) } : Point(random, 8f);

            var t = Penetration.ClosestParameterToBox(start, end, half);

            var found = DistanceToBox(Vector3.Lerp(start, end, t), half);
            var best = float.MaxValue;
            for (var i = 0; i <= 4000; i++)
            {
                best = MathF.Min(best, DistanceToBox(Vector3.Lerp(start, end, i / 4000f), half));
            }

            Assert.InRange(t, 0f, 1f);
            // The bound is one-sided because the samples can step over the true minimum.
            Assert.True(found <= best + 1e-4f, $"round {round}: {found} found, {best} along the segment");
        }
    }

    [Fact]
    public void A_segment_through_the_box_is_met_inside_it_not_at_its_skin()
    {
        var half = new Vector3(10f, 0.5f, 10f);

        // Y runs from 3 to -3, so the segment is inside from t = 0.417 to 0.583 and the middle is
        // expected.
        var t = Penetration.ClosestParameterToBox(new Vector3(9.5f, 3f, -9.5f), new Vector3(9.5f, -3f, -9.5f), half);

        Assert.Equal(0.5f, t, 1e-5f);
    }

    private static Vector3 Point(RandomNumbers random, float reach) =>
        new(random.Range(-reach, reach), random.Range(-reach, reach), random.Range(-reach, reach));

    private static float DistanceToBox(Vector3 point, Vector3 half) =>
        Vector3.Distance(point, Vector3.Clamp(point, -half, half));
}
