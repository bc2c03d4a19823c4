/*
 * Checks the ring selection screen against the ring catalogue and the fight scene, using the real
 * scenes and not a hand-built one. Ring numbers run from 1 while the ring lists start at 0, so
 * ring n is read at n - 1 throughout. One test compares meshes between the two scenes, one
 * projects the floor into the camera's frame, and one checks that the buttons, badges and views
 * cover the catalogue.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Shop;

public class RingScreenTests
{
    /// <summary>The parts of a ring that its theme alone shapes (the fight leaves out the mat, the screen turns the scenery from its view).</summary>
    private static readonly string[] Parts = ["Apron", "Posts", "Ropes", "Stands"];

    /// <summary>
    /// Built from the catalogue's count, so a ring added there is tested without touching this
    /// class.
    /// </summary>
    public static TheoryData<int> RingNumbers => [.. Enumerable.Range(1, RingCatalog.Themes.Count)];

    private static GameFixture Open()
    {
        var game = new GameFixture().Start("RingSelection");
        game.Step();
        return game;
    }

    [Theory]
    [MemberData(nameof(RingNumbers))]
    public void The_ring_screen_shows_the_ring_the_fight_builds_for_its_choice(int ring)
    {
        var game = Open();
        var chosen = ShowRings.instance!;
        chosen.count = ring;
        Assert.Equal(RingCatalog.Themes.Count, chosen.rings.Count);
        // The meshes are collected before the scene changes, because the ring objects of this
        // screen are gone once the fight is loaded.
        var onScreen = Parts.ToDictionary(part => part, part => MeshOf(chosen.rings[ring - 1], part));

        game.World.Scenes.LoadNow("GamePlay");
        game.Step();
        // Also pins that the fight has exactly one active ring; none or two would fail here.
        var inFight = Assert.Single(GamePlay.instance!.rings, r => r.activeSelf);

        Assert.All(Parts, part =>
        {
            var fightMesh = MeshOf(inFight, part);
            Assert.Equal(fightMesh.vertices, onScreen[part].vertices);
            Assert.Equal(fightMesh.colors, onScreen[part].colors);
        });
    }

    [Theory]
    [MemberData(nameof(RingNumbers))]
    public void Each_ring_view_frames_the_whole_fighting_floor_of_its_ring(int ring)
    {
        var game = Open();
        var screen = ShowRings.instance!;
        // Raises the cap on frame time so the 1.5 second step counts in full and the camera
        // reaches its view in a single frame.
        game.World.Time.maximumDeltaTime = 2f;
        screen.count = ring;
        game.World.Step(1.5);

        var camera = game.ObjectNamed("Main Camera");
        var lens = camera.GetComponent<Camera>()!;
        var arena = screen.rings[ring - 1].transform;
        var floor = RingBuilder.HalfSize;
        // The four corners bound the floor and the zero vector adds its centre. They are local to
        // the ring, so TransformPoint places them wherever that ring stands.
        Vector3[] corners = [new(-floor, 0, -floor), new(floor, 0, -floor), new(floor, 0, floor), new(-floor, 0, floor), Vector3.Zero];
        Assert.All(corners, corner =>
        {
            var (x, y, depth) = ViewSpace(camera.transform, lens.fieldOfView, arena.TransformPoint(corner));
            // The depth test excludes points behind the camera, which could otherwise project into
            // range. The limit of 0.9 keeps a tenth of each half-frame free at the edges.
            Assert.True(depth > 0f && MathF.Abs(x) < 0.9f && MathF.Abs(y) < 0.9f, $"ring {ring}'s floor at {corner} is out of its view ({x:0.00}, {y:0.00})");
        });
    }

    [Fact]
    public void The_screen_has_a_view_and_a_button_for_every_ring_of_the_catalogue()
    {
        var game = Open();

        // One view more than there are rings, because the choice 0 has a view too.
        Assert.Equal(RingCatalog.Themes.Count + 1, RingViews.Views.Count);
        Assert.All(Enumerable.Range(1, RingCatalog.Themes.Count), n => Assert.NotNull(game.World.Objects.FindAnyByName("Ring" + n)?.GetComponent<Engine.UI.Button>()));
        // Ring 1 has no badge, so the badges are numbered one lower than their rings: "Ads1"
        // belongs to "Ring2".
        Assert.All(Enumerable.Range(1, RingCatalog.Themes.Count - 1), n => Assert.NotNull(game.World.Objects.FindAnyByName("Ads" + n)));
    }

    /// <summary>
    /// Throws with the ring and part named, so a missing part is not mistaken for a mesh
    /// difference.
    /// </summary>
    private static Mesh MeshOf(GameObject ring, string part) =>
        ring.transform.Find(part)?.gameObject.GetComponent<MeshRenderer>()?.mesh ?? throw new InvalidOperationException($"{ring.name} has no {part}.");

    /// <summary>A point in the camera's normalised frame (x and y −1..1 at the edges of a 16:9 view) and its depth.</summary>
    private static (float X, float Y, float Depth) ViewSpace(Transform camera, float fieldOfView, Vector3 point)
    {
        var local = Vector3.Transform(point - camera.position, Quaternion.Inverse(camera.rotation));
        // Half the frame's height at depth 1. With a 60 degree field it is about 0.577, so at
        // depth 10 a point 5.77 up gives y = 1, and one about 10.26 to the side gives x = 1.
        var half = MathF.Tan(fieldOfView / 2f * MathF.PI / 180f);
        return (local.X / (local.Z * half * 16f / 9f), local.Y / (local.Z * half), local.Z);
    }
}
