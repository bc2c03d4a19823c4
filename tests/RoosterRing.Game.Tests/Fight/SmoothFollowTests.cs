/*
 * Checks the follow camera's easing and its choice of pivot, mostly one frame at a time. Each test
 * calls Build, which loads a scene with one pivot and one camera, then steps the fixture's 1/60 s
 * clock and compares the camera's transform with hand-computed values. The view counter
 * StaticVariables.CamCount is static, so Build and Dispose both set it to 0 to keep one test's
 * view from reaching the next.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

public sealed class SmoothFollowTests : IDisposable
{
    private readonly GameFixture _game = new();
    private SmoothFollowCS _camera = null!;
    private GameObject _pivot = null!;

    public void Dispose() => StaticVariables.CamCount = 0;

    /// <summary>
    /// Fills _camera and _pivot, which are null until it has run. The default dampings of 3 and 2
    /// are what the expected fractions in the tests are worked out from.
    /// </summary>
    private void Build(float pivotHeading, float cameraHeading, float rotationDamping = 3f, float heightDamping = 2f)
    {
        StaticVariables.CamCount = 0;
        InlineScene.Load(_game.World, scene =>
        {
            _pivot = scene.Create("Pivot");
            _pivot.tag = "Pivot";
            _pivot.transform.position = new Vector3(1f, 2f, 3f);
            _pivot.transform.eulerAngles = new Vector3(0f, pivotHeading, 0f);
            var cameraObject = scene.Create("Main Camera");
            cameraObject.transform.position = new Vector3(0f, 1f, -10f);
            cameraObject.transform.eulerAngles = new Vector3(0f, cameraHeading, 0f);
            _camera = cameraObject.AddComponent<SmoothFollowCS>();
            _camera.rotationDamping = rotationDamping;
            _camera.heightDamping = heightDamping;
        });
    }

    private float Heading => _camera.transform.eulerAngles.Y;

    [Fact]
    public void Turns_the_short_way_through_north()
    {
        Build(pivotHeading: 350f, cameraHeading: 10f);

        _game.Step();

        // One frame of 1/60 s at damping 3 covers 5 % of the -20 degree turn.
        Assert.Equal(9f, Heading, 2);
        // The camera stands 10 behind the pivot along the eased heading of 9 degrees, not along
        // the pivot's own 350. From the pivot at (1, 3) that gives about x = -0.56 and z = -6.88.
        var expected = _pivot.transform.position - (new Vector3(MathF.Sin(9f * MathF.PI / 180f), 0f, MathF.Cos(9f * MathF.PI / 180f)) * 10f);
        Assert.Equal(expected.X, _camera.transform.position.X, 3);
        Assert.Equal(expected.Z, _camera.transform.position.Z, 3);
    }

    [Fact]
    public void Snaps_heading_and_height_when_the_damping_covers_the_frame()
    {
        // Damping 60 times a frame of 1/60 s is 1, so the whole gap closes in a single frame.
        Build(pivotHeading: 200f, cameraHeading: 10f, rotationDamping: 60f, heightDamping: 60f);

        _game.Step();

        Assert.Equal(200f, Heading, 2);
        Assert.Equal(2f + 5f, _camera.transform.position.Y, 3);
    }

    [Fact]
    public void Eases_the_height_toward_the_pivot_plus_its_height()
    {
        Build(pivotHeading: 0f, cameraHeading: 0f);

        _game.Step();

        // From 1 toward 2 + 5 by 2/60 of the gap.
        Assert.Equal(1f + (6f * 2f / 60f), _camera.transform.position.Y, 3);
    }

    [Fact]
    public void Stays_put_when_the_chosen_pivot_does_not_exist()
    {
        Build(pivotHeading: 90f, cameraHeading: 0f);
        // This has to follow Build, which resets the counter. The scene holds just the pivot used
        // by view 0, so view 2 finds nothing to follow.
        StaticVariables.CamCount = 2;
        var before = _camera.transform.position;

        _game.Step(5);

        Assert.Equal(before, _camera.transform.position);
        Assert.Null(_camera.target);
    }

    [Fact]
    public void Keeps_the_previous_pivot_for_a_counter_outside_the_four_views()
    {
        Build(pivotHeading: 0f, cameraHeading: 0f);
        _game.Step();
        // The first step has already taken the pivot as target. Moving the pivot from z = 3 to 8
        // then shows that the camera still follows it, since it must end at z = -2 instead of
        // merely keeping its reference.
        StaticVariables.CamCount = 4;
        _pivot.transform.position += new Vector3(0f, 0f, 5f);

        _game.Step();

        Assert.Same(_pivot.transform, _camera.target);
        Assert.Equal(_pivot.transform.position.Z - 10f, _camera.transform.position.Z, 3);
    }
}
