/*
 * Starts real fights and measures what a player would see: marker positions, label and bar
 * rectangles, and colours. Start maps a fight's name to a running game and its marked roosters,
 * and Marker finds the PlayerMarker that belongs to a rooster. World points go through Project and
 * canvas rectangles are multiplied by their scale factor, so both can be compared in screen
 * pixels. UI layout has to run before a rectangle is read, and stored picks have to be made before
 * the scene starts.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Bout;
using RoosterRing.Game.Tests.Fight;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Tests.Versus;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Tests.Content;

/// <summary>
/// Which rooster is whose in the three fights (the ladder, the quick bout, versus) on the real scenes: a ring in
/// the rooster's colour on the floor under each marked rooster that follows it, its name over it as a round starts
/// that fades soon after, and its bar on the side of the screen where it stands.
/// </summary>
public sealed class PlayerMarkerTests : IDisposable
{
    /// <summary>
    /// These names are matched in Start, where an unlisted name falls through to versus, so a
    /// misspelt entry would quietly test the wrong fight.
    /// </summary>
    public static TheoryData<string> Fights => new() { "ladder", "knock-out round", "bout", "versus" };

    public void Dispose()
    {
        // The camera count is static and outlives a game. xUnit disposes the test object after
        // each case, so a view set by one case does not leak into the next.
        StaticVariables.CamCount = 0;
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void A_ring_lies_on_the_floor_under_each_marked_rooster_only_and_follows_it_through_a_jump(string fight)
    {
        var (game, marked) = Start(fight);
        var markers = game.World.Objects.All.Select(static o => o.GetComponent<PlayerMarker>()).OfType<PlayerMarker>().ToList();
        // Comparing the counts first rules out a marker on an unmarked rooster, such as the
        // ladder's opponent; the loop then matches each marker to its owner.
        Assert.Equal(marked.Length, markers.Count);

        foreach (var (rooster, _) in marked)
        {
            var marker = Assert.Single(markers, m => m.Rooster == rooster.transform);
            AssertUnder(marker, rooster, "at the start");
            Assert.Contains(Drawn(game), draw => draw.Source.gameObject == marker.gameObject && draw.IsTransparent);

            // Moves the rooster sideways as well as up, so a ring left at its old place fails. One
            // step is short enough that the rooster is still above 0.3 when measured.
            rooster.transform.position += new Vector3(0.8f, 0.9f, 0.2f);
            game.Step();
            Assert.True(rooster.transform.position.Y > 0.3f, "the rooster is still in the air");
            AssertUnder(marker, rooster, "while it is in the air");
        }
    }

    [Theory]
    [MemberData(nameof(Fights))]
    public void The_name_shows_over_its_rooster_as_the_round_starts_and_is_gone_a_few_seconds_in(string fight)
    {
        var (game, marked) = Start(fight);
        // Rectangles are read below, so the layout must be brought up to date first.
        game.World.Ui.Layout();
        foreach (var (rooster, name) in marked)
        {
            var label = Marker(game, rooster).Label;
            Assert.Equal(name, label.text);
            Assert.True(label.isActiveAndEnabled, $"{name} is not shown at the start");
            var scale = label.gameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
            var rect = label.rectTransform.drawnRect;
            // The drawn rectangle is in canvas units. Scaling it gives pixels, the unit Project
            // returns.
            var drawn = new UiRect(rect.x * scale, rect.y * scale, rect.width * scale, rect.height * scale);
            var feet = Project(game, rooster.transform.position);
            // A point 1.3 above the feet stands in for the comb.
            var comb = Project(game, rooster.transform.position + new Vector3(0f, 1.3f, 0f));
            Assert.InRange(drawn.Center.X, feet.X - 40f, feet.X + 40f);
            // Screen Y grows downwards, so the label's bottom edge must have a smaller or equal Y
            // to be above the comb.
            Assert.True(drawn.y + drawn.height <= comb.Y, $"{name} at {drawn} is not over the comb at {comb}");
            Assert.True(drawn.y >= 0f, $"{name} at {drawn} runs off the top of the screen");
        }

        game.StepSeconds(2.0);
        Assert.All(marked, m => Assert.True(Marker(game, m.Rooster).LabelShown, $"{m.Name} is gone after two seconds"));
        // The checks fall two and five seconds after the start, so the fade may end anywhere
        // between them.
        game.StepSeconds(3.0);
        Assert.All(marked, m => Assert.False(Marker(game, m.Rooster).LabelShown, $"{m.Name} still shows after five seconds"));
    }

    [Fact]
    public void The_ladder_s_name_waits_for_the_objective_to_close_since_the_round_starts_then()
    {
        // Ok is not called yet, so the objective is still open. Eight seconds is longer than the
        // label lasts in a running round, which shows that its clock has not started.
        var fight = new FightScene(0);
        var marker = Marker(fight.Game, fight.Player);

        fight.Game.StepSeconds(8.0);
        Assert.True(marker.LabelShown);
        Assert.Equal(1f, marker.Label.color.a);

        fight.Ok();
        fight.Game.StepSeconds(2.0);
        Assert.True(marker.LabelShown);
        fight.Game.StepSeconds(3.0);
        Assert.False(marker.LabelShown);
    }

    [Fact]
    public void Each_versus_round_shows_both_names_again()
    {
        var versus = new VersusFixture();
        // Six seconds is past the fade, so a label seen later must have been shown again by the
        // new round.
        versus.Game.StepSeconds(6.0);
        Assert.All([0, 1], seat => Assert.False(versus.Corner(seat).Marker.LabelShown));

        versus.UntilFighting();
        // Takes a full bar from the second seat to end the round, then waits up to 600 steps for
        // the next one. If the round never changes, the loop still ends and the check on the round
        // number fails.
        versus.Corner(1).Take(1f);
        for (var i = 0; i < 60 * 10 && versus.Match.Round == 1; i++)
        {
            versus.Game.Step();
        }

        Assert.Equal(2, versus.Match.Round);
        Assert.All([0, 1], seat => Assert.True(versus.Corner(seat).Marker.LabelShown));
    }

    /// <summary>A follow view of the ladder (the camera button's count), the bout, and versus.</summary>
    public static TheoryData<string, int> Views => new() { { "ladder", 0 }, { "ladder", 1 }, { "ladder", 2 }, { "ladder", 3 }, { "bout", 0 }, { "versus", 0 } };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_rooster_s_bar_is_on_the_side_of_the_screen_where_the_rooster_stands(string fight, int view)
    {
        var (game, _) = Start(fight);
        // The view is set once the scene is running, and a second is stepped so that the camera is
        // measured in that view.
        StaticVariables.CamCount = view;
        game.StepSeconds(1.0);
        game.World.Ui.Layout();
        var middle = game.World.Screen.width / 2f;

        foreach (var rooster in Fighters(game, fight))
        {
            var bar = RoosterBuilder.HealthFill(rooster);
            var canvas = bar.gameObject.GetComponentInParent<Canvas>()!;
            var barMiddle = bar.rectTransform.drawnRect.Center.X * canvas.ScaleFactor;
            var standing = Project(game, rooster.transform.position).X;
            // The comparisons bind tighter than the equality, so this asks whether both lie on the
            // same side. With a middle of 640, a bar at 200 and a rooster at 500 agree, while a
            // bar at 200 and a rooster at 700 do not.
            Assert.True(barMiddle < middle == standing < middle, $"{rooster.name} stands at x {standing} with its bar at x {barMiddle}");
        }
    }

    /// <summary>Roster indices: the default rooster, a country, and a number outside the roster.</summary>
    [Theory]
    [InlineData("ladder", 0)]
    [InlineData("ladder", 3)]
    [InlineData("ladder", 42)]
    [InlineData("bout", 0)]
    [InlineData("bout", 6)]
    public void The_player_s_ring_name_and_bar_wear_its_rooster_s_colour(string fight, int rosterIndex)
    {
        // The index is stored before the scene starts, so the rooster is built from it.
        var (game, marked) = Start(fight, game => game.Store.SetInt(PrefKeys.PlayerRooster, rosterIndex));
        var marker = Marker(game, marked[0].Rooster);
        var skin = SkinCatalog.ForRosterIndex(rosterIndex).Signature;

        Assert.Equal(skin, marker.Color);
        // The ring must match the signature colour exactly, but bar and name may be shaded: the
        // limits are on the summed channel differences, with more room for the name.
        Assert.True(Distance(RoosterBuilder.HealthFill(marked[0].Rooster).color, skin) < 0.4f, "the bar is not in the rooster's colour");
        Assert.True(Distance(marker.Label.color, skin) < 0.6f, "the name is not in the rooster's colour");
    }

    /// <summary>Ladder indices before and from the round that picks the opponent's skin as it starts.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(Game.Fight.Ladder.RandomSkinFrom)]
    [InlineData(Game.Fight.Ladder.RandomSkinFrom + 1)]
    [InlineData(Game.Fight.Ladder.RandomSkinFrom + 3)]
    public void Each_ladder_bar_wears_the_colour_of_the_skin_its_rooster_fights_in(int ladderIndex)
    {
        var fight = new FightScene(ladderIndex, game => game.Store.SetInt(PrefKeys.PlayerRooster, 2));
        fight.Ok();

        foreach (var rooster in new[] { fight.Player, fight.Enemy })
        {
            // Reads the skin from the material the rooster is wearing, not from the ladder's data,
            // so a skin chosen at the start of the round is compared with the bar as it really is.
            var worn = rooster.transform.Find("Skin")!.gameObject.GetComponent<SkinnedMeshRenderer>()!.sharedMaterial!.name;
            var bar = RoosterBuilder.HealthFill(rooster).color;
            Assert.True(Distance(bar, SkinCatalog.OrDefault(worn).Signature) < 0.4f, $"{rooster.name} wears {worn} with a bar of {bar}");
        }
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 5)]
    public void Versus_seats_wear_colours_of_their_own_on_ring_bar_and_name_whatever_the_skins(int rooster1, int rooster2)
    {
        var game = new GameFixture();
        // Picks are kept per world, so they are made on this game before its versus scene starts.
        // The row with the same rooster twice shows that seat colours cannot come from the skins
        // alone.
        VersusPicks.Of(game.World).PickRooster(0, rooster1);
        VersusPicks.Of(game.World).PickRooster(1, rooster2);
        var versus = new VersusFixture(game.Start(SceneNames.Versus));
        game.Step();

        var colors = new List<Color>();
        foreach (var seat in new[] { 0, 1 })
        {
            var corner = versus.Corner(seat);
            var ring = corner.Marker.Color;
            Assert.True(Distance(corner.Bar.color, ring) < 0.4f, $"seat {seat + 1}'s bar {corner.Bar.color} is not its ring's {ring}");
            Assert.True(Distance(corner.Marker.Label.color, ring) < 0.6f, $"seat {seat + 1}'s name is not in its colour");
            colors.Add(ring);
        }

        // The bound is twice the 0.4 allowed between a bar and its ring, so two seats' bars cannot
        // both pass and still be the same colour.
        Assert.True(Distance(colors[0], colors[1]) > 0.8f, $"the seats' colours {colors[0]} and {colors[1]} look alike");
    }

    /// <summary>The fight started as a player starts it, and each marked rooster with the name over it.</summary>
    private static (GameFixture Game, (GameObject Rooster, string Name)[] Marked) Start(string fight, Action<GameFixture>? prepare = null)
    {
        switch (fight)
        {
            case "ladder":
            case "knock-out round":
            {
                // Both ladder fights share this path and differ in the index: the first round, or
                // the first one with a randomly picked skin. Ok closes the objective so that the
                // round is running on return.
                var scene = new FightScene(fight == "ladder" ? 0 : Game.Fight.Ladder.RandomSkinFrom, prepare);
                scene.Ok();
                return (scene.Game, [(scene.Player, "YOU")]);
            }

            case "bout":
            {
                var game = new GameFixture();
                // Preparation comes before the scene is loaded, since stored choices have to be in
                // place by then.
                prepare?.Invoke(game);
                game.Start(SceneNames.Gameplay);
                game.Step(2);
                return (game, [(game.ObjectNamed("PlayerRooster"), "YOU")]);
            }

            default:
            {
                // Versus does not use the prepare action, so a test that needs picks there sets up
                // its own game.
                var versus = new VersusFixture();
                return (versus.Game, [(versus.Corner(0).Rooster, "PLAYER 1"), (versus.Corner(1).Rooster, "PLAYER 2")]);
            }
        }
    }

    /// <summary>
    /// Returns both fighters, including an opponent that has no marker and is therefore missing
    /// from Start's list.
    /// </summary>
    private static IEnumerable<GameObject> Fighters(GameFixture game, string fight) =>
        fight == "versus" ? [game.ObjectNamed("VersusRooster1"), game.ObjectNamed("VersusRooster2")] : [game.ObjectNamed("PlayerRooster"), game.ObjectNamed("EnemyRooster")];

    /// <summary>
    /// Single throws when a rooster has no marker or more than one, so callers need no null check.
    /// </summary>
    private static PlayerMarker Marker(GameFixture game, GameObject rooster) =>
        game.World.Objects.All.Select(static o => o.GetComponent<PlayerMarker>()).OfType<PlayerMarker>().Single(m => m.Rooster == rooster.transform);

    private static void AssertUnder(PlayerMarker marker, GameObject rooster, string when)
    {
        var ring = marker.transform.position;
        var feet = rooster.transform.position;
        Assert.True(MathF.Abs(ring.X - feet.X) < 1e-3f && MathF.Abs(ring.Z - feet.Z) < 1e-3f, $"the ring at {ring} is not under {rooster.name} at {feet} {when}");
        // Height is checked against the floor and not against the feet, so the ring has to stay
        // down while the rooster is in the air.
        Assert.InRange(ring.Y, 0f, 0.05f);
    }

    private static List<RenderListMeshDraw> Drawn(GameFixture game) => [.. new RenderListBuilder().Build(game.World).Meshes];

    /// <summary>A world point through the drawing camera, in screen pixels with the top left at 0, 0.</summary>
    private static Vector2 Project(GameFixture game, Vector3 point)
    {
        var camera = game.World.Renderers.DrawingCamera!;
        var eye = camera.transform;
        var screen = new Vector2(game.World.Screen.width, game.World.Screen.height);
        // Dividing by 360 instead of 180 turns the full vertical angle into half of it in radians.
        // For 60 degrees the tangent is about 0.577, so a point 10 ahead and 2.885 up lands a
        // quarter of the way down the screen. The point must be in front of the camera, as a depth
        // of zero has no projection.
        var tan = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        var v = point - eye.position;
        var depth = Vector3.Dot(v, eye.forward);
        return new Vector2(
            (0.5f + (Vector3.Dot(v, eye.right) / (depth * tan * screen.X / screen.Y) / 2f)) * screen.X,
            (0.5f - (Vector3.Dot(v, eye.up) / (depth * tan) / 2f)) * screen.Y);
    }

    /// <summary>
    /// Sums the red, green and blue differences, from 0 for equal colours to 3 for black against
    /// white. Alpha is left out, so a fading label keeps its colour.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
