/*
 * Projects a box around each rooster through the drawing camera and checks that it lies inside the
 * window and, in most tests, clear of the HUD. Start prepares a ladder or bout view, sets the
 * window size and steps a few frames; Check then measures both roosters with Outline and compares
 * them with the rectangles from Hud. The bout placement test sets up its own scene and holds the
 * roosters in place before measuring. All rectangles are in screen pixels with the origin at the
 * top left, so they can be compared directly. The follow view is chosen through a static, which
 * Dispose resets after each case.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Bout;
using RoosterRing.Game.Tests.Fixture;
using Xunit.Abstractions;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// Each camera view of both fight scenes, at both window sizes, at round start and a second in, with the touch
/// layout of the controls (the pointer the last device used): the two roosters' outlines projected through the
/// drawing camera lie whole on screen, apart at the start, and clear of every HUD piece.
/// </summary>
public sealed class FramingTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>A box round a rooster's body, comb, tail and wings.</summary>
    private static readonly Vector3 Reach = new(0.55f, 1.75f, 0.55f);

    /// <summary>
    /// Seven views at two sizes give fourteen cases. The names are parsed by Start, so a new view
    /// has to fit its "follow" plus digit, "cam" or "bout" forms.
    /// </summary>
    public static TheoryData<string, int, int> ViewsAndSizes
    {
        get
        {
            var data = new TheoryData<string, int, int>();
            foreach (var view in new[] { "follow0", "follow1", "follow2", "follow3", "cam2", "cam3", "bout" })
            {
                data.Add(view, 1280, 720);
                data.Add(view, 1920, 1080);
            }

            return data;
        }
    }

    /// <summary>
    /// CamCount is static and outlives the scene, so a case run with "follow3" would otherwise hand
    /// its view on to whichever test comes next.
    /// </summary>
    public void Dispose() => StaticVariables.CamCount = 0;

    [Theory]
    [MemberData(nameof(ViewsAndSizes))]
    public void Both_roosters_stand_whole_on_screen_at_round_start_and_a_second_in_and_apart_at_start(string view, int width, int height)
    {
        var game = Start(view, width, height);
        var screen = new Vector2(width, height);
        var (player, enemy) = Check(game, view, screen, "start");
        // cam2 looks along the fight line from behind the opponent, so there one rooster stands before the other.
        if (view != "cam2")
        {
            Assert.False(Overlap(player, enemy), $"{player} and {enemy} overlap at round start");
        }

        // A second in, the roosters have met and the follow views have eased round to them.
        game.StepSeconds(1.0);
        Check(game, view, screen, "a second in");
    }

    [Theory]
    [InlineData("cam2", -1f)]
    [InlineData("cam2", 1f)]
    [InlineData("cam3", -1f)]
    [InlineData("cam3", 1f)]
    public void The_fixed_views_keep_both_roosters_whole_on_screen_when_the_fight_reaches_the_ropes(string view, float end)
    {
        var game = Start(view, 1280, 720);
        // Stops 0.6 short of the arena's half size. The player goes to that spot and the opponent
        // 1.1 nearer the middle, both on the end given by the sign of end.
        var ropes = Scenes.GamePlayParts.FightArena.HalfSize - 0.6f;
        game.ObjectNamed("PlayerRooster").transform.position = new Vector3(0f, 0f, end * ropes);
        game.ObjectNamed("EnemyRooster").transform.position = new Vector3(0f, 0f, end * (ropes - 1.1f));
        // The roosters are placed once and then left to the running fight, so they may move during
        // this second and a half, unlike in the bout test, which holds them.
        game.StepSeconds(1.5);

        foreach (var rooster in new[] { "PlayerRooster", "EnemyRooster" })
        {
            var outline = Outline(game, game.ObjectNamed(rooster), new Vector2(1280, 720));
            output.WriteLine($"{view} at the {(end < 0 ? "opponent's" : "player's")} end: {rooster} {outline}");
            Assert.True(outline.x >= 0f && outline.y >= 0f && outline.x + outline.width <= 1280f && outline.y + outline.height <= 720f, $"{rooster} {outline} is not whole on screen");
        }
    }

    /// <summary>Where the two roosters stand on the fight line (x) and across the lane (z): close, mid, far at the ropes, in opposite corners, both at one end.</summary>
    public static TheoryData<string, int, int, string> BoutPlacements
    {
        // Two scenes, seven placements and two window sizes make twenty-eight cases. Adding a
        // placement to the dictionary adds four more without further changes here.
        get
        {
            var data = new TheoryData<string, int, int, string>();
            foreach (var scene in new[] { "Gameplay", "Versus" })
            {
                foreach (var placement in Placements.Keys)
                {
                    data.Add(scene, 1280, 720, placement);
                    data.Add(scene, 1920, 1080, placement);
                }
            }

            return data;
        }
    }

    /// <summary>
    /// Built afresh on each read. The keys double as the test's placement argument, and "close" is
    /// also compared by name to pick the stricter size limit.
    /// </summary>
    private static Dictionary<string, (Vector3 Left, Vector3 Right)> Placements
    {
        get
        {
            // The bout's fight line runs along x with the lane's width on z, whereas the ladder's
            // roosters face each other along z.
            var ropes = Scenes.BoutParts.BoutArena.WalkableHalfLength;
            var lane = Scenes.BoutParts.BoutArena.LaneHalfWidth;
            return new()
            {
                ["close"] = (new Vector3(-0.6f, 0f, 0f), new Vector3(0.6f, 0f, 0f)),
                ["mid"] = (new Vector3(-1.6f, 0f, 0f), new Vector3(1.6f, 0f, 0f)),
                ["far apart at the ropes"] = (new Vector3(-ropes, 0f, 0f), new Vector3(ropes, 0f, 0f)),
                ["one in each near and far corner"] = (new Vector3(-ropes, 0f, -lane), new Vector3(ropes, 0f, lane)),
                ["one in each near corner"] = (new Vector3(-ropes, 0f, -lane), new Vector3(ropes, 0f, -lane)),
                ["both at one end"] = (new Vector3(ropes - 1.3f, 0f, lane), new Vector3(ropes, 0f, -lane)),
                ["far apart, sides swapped"] = (new Vector3(ropes, 0f, 0f), new Vector3(-ropes, 0f, 0f)),
            };
        }
    }

    [Theory]
    [MemberData(nameof(BoutPlacements))]
    public void The_bout_camera_keeps_both_roosters_whole_on_screen_and_clear_of_the_hud_wherever_they_stand(string scene, int width, int height, string placement)
    {
        var game = new GameFixture().Start(scene);
        // Device and window size are set before the frames that follow, so the controls' layout
        // and the camera settle for the values being tested.
        game.World.Input.LastDevice = InputDevice.Pointer;
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        var (left, right) = scene == "Versus" ? Versus() : (game.ObjectNamed("PlayerRooster"), game.ObjectNamed("EnemyRooster"));
        var (leftAt, rightAt) = Placements[placement];
        // Held in place while the camera settles on them, as if a knock-back had just parted them.
        for (var i = 0; i < 180; i++)
        {
            // Repeated before each of the 180 steps, because a step may move the roosters. Only x
            // and z are forced; the height stays as the game left it.
            left.transform.position = leftAt with { Y = left.transform.position.Y };
            right.transform.position = rightAt with { Y = right.transform.position.Y };
            game.Step();
        }

        var screen = new Vector2(width, height);
        var outlines = new[] { Outline(game, left, screen), Outline(game, right, screen) };
        var covering = Hud(game).Where(r => outlines.Any(o => Overlap(r.Rect, o))).Select(static r => r.Name).Distinct().ToList();
        output.WriteLine($"{scene} {width}x{height} {placement}: {outlines[0]}, {outlines[1]}; HUD over them: {string.Join(", ", covering)}");
        // On a 720 pixel high window the size check below asks for at least 216 pixels when the
        // two are close and 144 in the other placements.
        foreach (var rooster in outlines)
        {
            Assert.True(rooster.x >= 0f && rooster.y >= 0f && rooster.x + rooster.width <= screen.X && rooster.y + rooster.height <= screen.Y, $"{rooster} is not whole on screen");
            // Pulled back no farther than it needs: a rooster stays a good size, closest up when the two are close.
            Assert.True(rooster.height >= screen.Y * (placement == "close" ? 0.3f : 0.2f), $"{rooster} is tiny on a {screen.Y} high screen");
        }

        Assert.Empty(covering);

        (GameObject, GameObject) Versus()
        {
            // Wraps the game already started above, so the corners' roosters belong to the same
            // world that is stepped and measured.
            var versus = new Tests.Versus.VersusFixture(game);
            versus.UntilFighting();
            return (versus.Corner(0).Rooster, versus.Corner(1).Rooster);
        }
    }

    /// <summary>
    /// Returns the outlines so that the caller can add its own check, such as the two being apart
    /// at the start.
    /// </summary>
    private (UiRect Player, UiRect Enemy) Check(GameFixture game, string view, Vector2 screen, string when)
    {
        var player = Outline(game, game.ObjectNamed("PlayerRooster"), screen);
        var enemy = Outline(game, game.ObjectNamed("EnemyRooster"), screen);
        // The query is lazy and runs again for the log line, the assertion and its message. Hud
        // itself is called once, and no frame is stepped in between, so each run gives the same
        // names.
        var covering = Hud(game).Where(r => Overlap(r.Rect, player) || Overlap(r.Rect, enemy)).Select(static r => r.Name).Distinct();
        output.WriteLine($"{view} {screen.X}x{screen.Y} {when}: player {player}, opponent {enemy}; HUD over them: {string.Join(", ", covering)}");
        foreach (var rooster in new[] { player, enemy })
        {
            Assert.True(rooster.x >= 0f && rooster.y >= 0f && rooster.x + rooster.width <= screen.X && rooster.y + rooster.height <= screen.Y, $"{rooster} is not whole on screen {when}");
        }

        Assert.True(!covering.Any(), $"the HUD covers a rooster {when}: {string.Join(", ", covering)}");

        return (player, enemy);
    }

    /// <summary>
    /// Gives back a game a few frames into the chosen view. The view is picked before those frames
    /// are stepped, so the cameras have taken it up by the time anything is measured.
    /// </summary>
    private static GameFixture Start(string view, int width, int height)
    {
        GameFixture game;
        if (view == "bout")
        {
            game = new BoutFixture().Game;
        }
        else
        {
            var fight = new FightScene(3);
            fight.Ok();
            game = fight.Game;
            // The last character is the index: "follow2" gives '2' - '0' = 2. The fixed views
            // leave it at 0 and switch on their own camera object instead.
            StaticVariables.CamCount = view.StartsWith("follow", StringComparison.Ordinal) ? view[^1] - '0' : 0;
            if (view.StartsWith("cam", StringComparison.Ordinal))
            {
                fight.Round.cam2.SetActive(view == "cam2");
                fight.Round.cam3.SetActive(view == "cam3");
            }
        }

        game.World.Input.LastDevice = InputDevice.Pointer;
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        game.Step(3);
        return game;
    }

    /// <summary>The outline's bounding rectangle in screen pixels, top left at 0, 0.</summary>
    private static UiRect Outline(GameFixture game, GameObject rooster, Vector2 screen)
    {
        // Of the enabled cameras the one with the greatest depth draws last, over the others, so
        // its picture is what the player sees. With no enabled camera the lookup yields null and
        // the next line fails.
        var camera = game.World.Objects.All.Select(static o => o.GetComponent<Camera>()).OfType<Camera>()
            .Where(static c => c.isActiveAndEnabled).MaxBy(static c => c.depth)!;
        var eye = camera.transform;
        // The field of view is the full vertical angle in degrees, so dividing by 360 instead of
        // 180 gives half of it in radians: 60 degrees becomes tan 30, about 0.577.
        var tan = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var aspect = screen.X / screen.Y;
        var (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var corner in Corners(rooster.transform.position))
        {
            var v = corner - eye.position;
            // Distance along the viewing direction, not straight to the corner. The projection
            // holds for corners in front of the camera, where this is positive.
            var depth = Vector3.Dot(v, eye.forward);
            // At depth 10 with a 60 degree view and a 16:9 window, half the visible width is about
            // 10.26. A corner 5.13 to the right is half of that, giving 0.75 of the width, or
            // pixel 960 of 1280.
            var x = (0.5f + (Vector3.Dot(v, eye.right) / (depth * tan * aspect) / 2f)) * screen.X;
            // Subtracted, since screen y grows downwards while the camera's up axis points the
            // other way.
            var y = (0.5f - (Vector3.Dot(v, eye.up) / (depth * tan) / 2f)) * screen.Y;
            (minX, minY, maxX, maxY) = (MathF.Min(minX, x), MathF.Min(minY, y), MathF.Max(maxX, x), MathF.Max(maxY, y));
        }

        return new UiRect(minX, minY, maxX - minX, maxY - minY);
    }

    /// <summary>
    /// The eight corners of a box standing on the feet position: 0.55 to each side in x and z, and
    /// from the ground up to 1.75. It isn't turned with the rooster, so its size is the same for
    /// every facing.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Vector3 feet)
    {
        foreach (var x in new[] { -Reach.X, Reach.X })
        {
            foreach (var y in new[] { 0f, Reach.Y })
            {
                foreach (var z in new[] { -Reach.Z, Reach.Z })
                {
                    yield return feet + new Vector3(x, y, z);
                }
            }
        }
    }

    /// <summary>What the HUD draws over the fight: the visible images of the HUD and the health canvases, in screen pixels.</summary>
    private static List<(string Name, UiRect Rect)> Hud(GameFixture game)
    {
        var rects = new List<(string Name, UiRect Rect)>();
        foreach (var image in game.World.Objects.All.Select(static o => o.GetComponent<Image>()).OfType<Image>())
        {
            // Skips images that are off or nearly transparent, that hang under no canvas, or whose
            // canvas sorts above 10.
            if (!image.isActiveAndEnabled || image.color.a < 0.05f || CanvasOf(image) is not { } canvas || canvas.sortingOrder > 10)
            {
                continue;
            }

            var r = image.rectTransform.drawnRect;
            // The rectangle is in canvas units, so it is scaled to pixels to match the outlines.
            var scale = canvas.ScaleFactor;
            var onScreen = new UiRect(r.x * scale, r.y * scale, r.width * scale, r.height * scale);
            // Full-screen layers (touch areas, dimming) are not HUD pieces.
            if (onScreen.width * onScreen.height < game.World.Screen.width * game.World.Screen.height / 4f)
            {
                // At 1280 by 720 the limit is 230,400 pixels, so an image of 640 by 360 is already
                // left out.
                rects.Add((image.gameObject.name, onScreen));
            }
        }

        return rects;
    }

    private static Canvas? CanvasOf(Image image)
    {
        // Starts at the image's own object and climbs, so the nearest canvas wins when canvases
        // are nested.
        for (var t = image.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge don't overlap: one ending
    /// at 100 and one starting at 100 are apart.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
