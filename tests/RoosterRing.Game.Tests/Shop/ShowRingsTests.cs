/*
 * Exercises the ring selection script on a minimal scene: how its camera glides between views, how
 * an ad unlock frees a ring, and what survives leaving the screen. The chosen ring is the script's
 * count field, and the current script is reached through the static ShowRings.instance, which
 * stays readable after its scene is gone. Each frame moves the camera by the frame time as a
 * fraction of the remaining way, so tests set frame lengths explicitly to get predictable
 * positions.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Tests.Menus;

namespace RoosterRing.Game.Tests.Shop;

public class ShowRingsTests
{
    /// <summary>
    /// Runs again whenever the screen is loaded, so a reopened screen starts with locked rings and
    /// the same initial count.
    /// </summary>
    private static void Build(Scene scene, int initialCount)
    {
        ScreenBench.MainCamera(scene).transform.position = new Vector3(0f, 5f, 0f);
        var rings = scene.Create("Rings").AddComponent<ShowRings>();
        rings.count = initialCount;
        for (var n = 2; n <= 6; n++)
        {
            scene.Create("Ring" + n).AddComponent<Button>().interactable = false;
            // Ring n carries badge n - 1, so ring 2 goes with "Ads1" and ring 6 with "Ads5". Ring
            // 1 is left out, as it has neither lock nor badge in this setup.
            var badge = scene.Create("Ads" + (n - 1));
            badge.AddComponent<Image>();
            badge.AddComponent<Button>();
        }
    }

    private static GameFixture Open(int initialCount = 0)
    {
        var game = ScreenBench.Load(scene => Build(scene, initialCount));
        game.Step();
        return game;
    }

    private static Transform Camera(GameFixture game) => game.ObjectNamed("Main Camera").transform;

    private static bool Unlocked(GameFixture game, int ring) => game.ObjectNamed("Ring" + ring).GetComponent<Button>()!.interactable;

    [Fact]
    public void A_frame_longer_than_a_second_puts_the_camera_on_the_view()
    {
        var game = Open();
        // Lets the 1.25 second frame count in full. The fraction then exceeds 1, and the camera
        // must stop on the view and not overshoot it.
        game.World.Time.maximumDeltaTime = 2f;
        ShowRings.instance!.Ring6();

        game.World.Step(1.25);

        Assert.Equal(new Vector3(118.0758f, 22.47342f, -7.841882f), Camera(game).position);
        var expected = EulerAngles.ToQuaternion(13f, -78.435f, 0f);
        // A quaternion and its negative describe the same rotation, so the dot product may be near
        // 1 or -1; the absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, Camera(game).rotation)) > 0.99999f);
    }

    [Fact]
    public void Each_frame_covers_the_frame_time_fraction_of_the_way_and_a_new_choice_turns_the_glide()
    {
        var game = Open();
        var rings = ShowRings.instance!;
        rings.Ring3();
        // Read after Open's frame, which may already have moved the camera, so the expected point
        // is measured from where it really is.
        var before = Camera(game).position;

        game.World.Step(0.25);
        var view3 = new Vector3(30.45772f, 20.72363f, -119.6794f);
        // A quarter-second frame covers a quarter of what is left: with 40 units to go the camera
        // moves 10, and the next frame starts from the remaining 30.
        AssertNear(before + ((view3 - before) * 0.25f), Camera(game).position);

        rings.Ring1();
        var midway = Camera(game).position;
        game.World.Step(0.25);
        var view1 = new Vector3(4.4f, 18.6f, -51.4f);
        AssertNear(midway + ((view1 - midway) * 0.25f), Camera(game).position);
        Assert.Equal(1, rings.count);
    }

    [Fact]
    public void Left_at_0_the_camera_glides_to_the_overview_and_out_of_range_it_stays()
    {
        var game = Open();
        game.World.Time.maximumDeltaTime = 2f;
        game.World.Step(1.5);
        Assert.Equal(new Vector3(95.6f, 27.8f, -112.9f), Camera(game).position);

        ShowRings.instance!.count = 7;
        // Moving the camera away by hand makes any further glide visible; with count 7 it must
        // stay exactly where it was put.
        Camera(game).position = Vector3.Zero;
        game.World.Step(1.5);

        Assert.Equal(Vector3.Zero, Camera(game).position);
    }

    [Fact]
    public void An_ad_unlock_frees_one_ring_and_a_reopened_screen_is_locked_again()
    {
        var game = Open(initialCount: 2);
        var first = ShowRings.instance!;
        first.Ring5();

        // The method's number is two below the ring it frees: CompleteMethod2 unlocks ring 4 and
        // switches off badge 3. The choice of ring 5 just before has no influence on that.
        first.CompleteMethod2();

        Assert.True(Unlocked(game, 4));
        Assert.All(new[] { 2, 3, 5, 6 }, ring => Assert.False(Unlocked(game, ring)));
        var badge = game.ObjectNamed("Ads3");
        Assert.False(badge.GetComponent<Image>()!.enabled);
        Assert.False(badge.GetComponent<Button>()!.enabled);
        Assert.True(game.ObjectNamed("Ads2").GetComponent<Image>()!.enabled);

        // Loading the same screen again creates a new script. Its count is the initial 2 and not
        // the 5 chosen earlier, and ring 4 is locked again.
        game.World.Scenes.LoadNow(ScreenBench.Screen);
        game.Step();

        Assert.NotSame(first, ShowRings.instance);
        Assert.Equal(2, ShowRings.instance!.count);
        Assert.All(new[] { 2, 3, 4, 5, 6 }, ring => Assert.False(Unlocked(game, ring)));
    }

    [Fact]
    public void The_choice_outlives_the_screen_and_a_late_unlock_touches_nothing()
    {
        var game = Open();
        var rings = ShowRings.instance!;
        rings.Ring4();

        game.World.Scenes.LoadNow("GamePlay");
        // Called on a script whose scene is gone. An exception would surface right here and fail
        // the test, while the later count covers those caught during the world's own callbacks.
        rings.CompleteMethod4();

        Assert.Same(rings, ShowRings.instance);
        Assert.Equal(4, ShowRings.instance!.count);
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
    }

    /// <summary>
    /// Allows a thousandth of a unit for rounding, since the glide is calculated in single
    /// precision.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
