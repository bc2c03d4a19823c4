/*
 * Checks how a transform turns Euler angles in degrees into directions, reads them back, aims at a
 * point and carries its children along. The objects are created directly, with no world or scene.
 * Vectors are compared by distance through AssertNear, because float trigonometry seldom lands on
 * exact values.
 */
using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// A positive yaw turns forward towards +X, and a positive pitch tips it down, so 90 about X
    /// gives (0, -1, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 270, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    public void Euler_angles_turn_forward_the_usual_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var o = new GameObject("o");
        o.transform.eulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), o.transform.forward);
    }

    /// <summary>
    /// Angles must come back between 0 and 360: a yaw of 350 is expected as 350, not -10.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 350, 0)]
    [InlineData(45, 270, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var o = new GameObject("o");
        o.transform.eulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(x, y, z), o.transform.eulerAngles, 1e-2f);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var o = new GameObject("o");
        o.transform.position = new Vector3(1, 0, 1);
        o.transform.LookAt(new Vector3(3, 0, 1));
        AssertNear(Vector3.UnitX, o.transform.forward);
        Assert.Equal(90f, o.transform.eulerAngles.Y, 2);
    }

    [Fact]
    public void Children_follow_their_parent()
    {
        var parent = new GameObject("p");
        var child = parent.AddChild("c");
        child.transform.localPosition = new Vector3(0, 0, 2);
        parent.transform.position = new Vector3(5, 0, 0);
        parent.transform.eulerAngles = new Vector3(0, 90, 0);
        // The parent's yaw of 90 turns the local (0, 0, 2) into (2, 0, 0); adding its position (5,
        // 0, 0) gives (7, 0, 0).
        AssertNear(new Vector3(7, 0, 0), child.transform.position);
        Assert.Same(child.transform, parent.transform.Find("c"));
        Assert.Same(child.transform, parent.transform.GetChild(0));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
