/*
 * Checks the six rings, the views that look at them and the fight stage. Camera tests place the
 * selection world in a scene and convert ring positions with ViewSpace or measure scenery against
 * the line of sight. Builder tests call RingBuilder directly and compare mesh references through
 * MeshOf, because reuse means the same object and not merely equal shapes. The crowd test starts a
 * whole fight at each quality level, and the stage test changes a copy's material to see that a
 * new stage is unaffected.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

public sealed class RingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_ring_view_sees_its_ring_centre_well_inside_the_frame(int ring)
    {
        var game = new GameFixture();
        var rings = RingSelectionWorld.Build(game.Scene);

        // Views keeps the overview at index 0 and ring n at index n, while the built rings count
        // from 0, hence the two different indices.
        var (x, y, depth) = ViewSpace(RingViews.Views[ring], rings[ring - 1].transform.position);

        Assert.InRange(depth, 10f, 60f);
        Assert.InRange(x, -0.3f, 0.3f);
        // The frame's edges are at -1 and 1, so the ring may sit well below the middle but hardly
        // above it.
        Assert.InRange(y, -0.6f, 0.1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void No_scenery_stands_between_a_ring_view_and_its_ring(int ring)
    {
        var game = new GameFixture();
        var props = RingSelectionWorld.Build(game.Scene)[ring - 1].transform.Find("Props")!;
        var eye = RingViews.Views[ring].Position;
        // Props hangs directly under its ring, so the parent's position is the ring centre.
        var centre = props.parent!.position;

        // Vertices are moved into world space before measuring, as the eye and centre are world
        // points. A mesh without vertices yields float.MaxValue and passes, where Min alone would
        // throw.
        var nearest = props.gameObject.GetComponent<MeshRenderer>()!.mesh!.vertices
            .Select(v => DistanceToSegment(props.TransformPoint(v), eye, centre))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

        Assert.True(nearest > 1.5f, $"scenery {nearest:0.00} from the line of sight");
    }

    [Fact]
    public void The_overview_sees_all_six_rings()
    {
        var game = new GameFixture();
        var rings = RingSelectionWorld.Build(game.Scene);

        Assert.All(rings, r =>
        {
            var (x, y, depth) = ViewSpace(RingViews.Views[0], r.transform.position);
            // Depth has to be tested too: a point behind the view is divided by a negative depth
            // and could still land inside the frame.
            Assert.True(depth > 0f && MathF.Abs(x) < 0.95f && MathF.Abs(y) < 0.95f, $"{r.name} is outside the overview ({x:0.00}, {y:0.00})");
        });
        // The ring screen's buttons are "Ring2".."Ring6", looked up by name, so the rings themselves are named apart.
        Assert.Equal(["Arena 1", "Arena 2", "Arena 3", "Arena 4", "Arena 5", "Arena 6"], rings.Select(r => r.name));
    }

    [Fact]
    public void Rings_stand_apart_from_each_other()
    {
        for (var a = 1; a <= 6; a++)
        {
            for (var b = a + 1; b <= 6; b++)
            {
                var gap = Vector2.Distance(Flat(RingSelectionWorld.RingCenter(a)), Flat(RingSelectionWorld.RingCenter(b)));
                Assert.True(gap > 25f, $"rings {a} and {b} overlap ({gap:0.0})");
            }
        }
    }

    /// <summary>
    /// The second number counts the box colliders under Ropes, one for each side: rings 2 and 3
    /// have eight, the others four.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    [InlineData(3, 8)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    public void A_ring_has_a_static_floor_and_solid_sides_that_keep_the_fighters_in(int ring, int sides)
    {
        var built = RingBuilder.Build(ring);

        var floor = built.transform.Find("Floor")!.gameObject.GetComponent<BoxCollider>()!;
        Assert.False(floor.isTrigger);
        // Centre plus half the height is the top face, which must lie at 0; a floor 1 thick needs
        // its centre at -0.5.
        Assert.Equal(0f, floor.center.Y + (floor.size.Y / 2f), 3);
        var walls = built.transform.Find("Ropes")!.gameObject.GetComponentsInChildren<BoxCollider>();
        Assert.Equal(sides, walls.Count);
        Assert.All(walls, w => Assert.False(w.isTrigger));
        // Without a Rigidbody anywhere in the ring, its colliders stay where they are built.
        Assert.Null(built.GetComponentInChildren<Rigidbody>());
        foreach (var part in new[] { "Apron", "Posts", "Ropes", "Stands", "Props", "Lamps" })
        {
            Assert.NotNull(built.transform.Find(part));
        }
    }

    [Fact]
    public void An_arena_ring_leaves_the_floor_to_the_stage()
    {
        Assert.Null(RingBuilder.Build(1, withFloor: false).transform.Find("Floor"));
        // Ring numbers run from 1 to 6, and one beyond the range throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => RingBuilder.Build(7));
    }

    [Fact]
    public void Rebuilding_a_ring_reuses_its_meshes_and_only_the_same_view_shares_scenery()
    {
        var first = RingBuilder.Build(3, viewerBearing: 0f);
        var again = RingBuilder.Build(3, viewerBearing: 0f);
        var otherView = RingBuilder.Build(3, viewerBearing: 180f);

        Assert.All(["Floor", "Apron", "Posts", "Ropes", "Stands", "Props"], part => Assert.Same(MeshOf(first, part), MeshOf(again, part)));
        // Scenery depends on the bearing it is viewed from, so a reused mesh must not cross from
        // one bearing to another.
        Assert.NotSame(MeshOf(first, "Props"), MeshOf(otherView, "Props"));
        Assert.NotSame(MeshOf(first, "Stands"), MeshOf(RingBuilder.Build(4, viewerBearing: 0f), "Stands"));
    }

    [Fact]
    public void A_fight_fills_the_stands_to_its_quality_levels_crowd_density()
    {
        static int Spectators(int level)
        {
            // The level goes in through the fixture's constructor, ahead of Start, so it is set
            // before the fight scene builds its stands.
            var game = new GameFixture(addServices: world => world.Quality.SetQualityLevel(level)).Start("GamePlay");
            var stadium = game.Scene.RootObjects.Single(root => root.name == "Ring6");
            // Sub-mesh 1 of the stands holds the crowd. This counts triangle indices, not people,
            // which is enough because only ratios are compared.
            return stadium.transform.Find("Stands")!.gameObject.GetComponent<MeshRenderer>()!.mesh!.GetTriangles(1).Length;
        }

        var levels = QualitySettings.Presets.Count;
        var crowds = Enumerable.Range(0, levels).Select(Spectators).ToArray();

        // The last level serves as the full crowd. Its own ratio is 1, so its preset density must
        // lie within 0.08 of 1.
        var full = crowds[^1];
        for (var level = 0; level < levels; level++)
        {
            Assert.InRange((float)crowds[level] / full, QualitySettings.Presets[level].CrowdDensity - 0.08f, QualitySettings.Presets[level].CrowdDensity + 0.08f);
        }

        Assert.True(crowds[0] < full / 2, $"the lightest level keeps {crowds[0]} of {full} crowd triangles");
        Assert.Same(MeshOf(RingBuilder.Build(6, crowdDensity: 0.3f), "Stands"), MeshOf(RingBuilder.Build(6, crowdDensity: 0.3f), "Stands"));
        // Density changes the stands alone here: the apron mesh is shared between a thin and a
        // default crowd.
        Assert.Same(MeshOf(RingBuilder.Build(6, crowdDensity: 0.3f), "Apron"), MeshOf(RingBuilder.Build(6), "Apron"));
    }

    [Fact]
    public void The_night_ring_is_lit_by_coloured_lamps()
    {
        var lights = RingBuilder.Build(5).GetComponentsInChildren<Light>();

        Assert.True(lights.Count >= 4);
        Assert.All(lights, l => Assert.Equal(LightKind.Point, l.type));
        Assert.True(lights.Select(l => l.color).Distinct().Count() >= 3);
    }

    [Fact]
    public void The_stage_has_ten_slots_with_the_floor_surface_in_slot_nine()
    {
        var game = new GameFixture();
        var stage = GameObject.Instantiate(StageBuilder.Build(), game.Scene);

        var renderer = stage.GetComponent<MeshRenderer>()!;
        Assert.Equal("Stage", stage.tag);
        Assert.Same(stage, game.Tagged("Stage"));
        Assert.True(renderer.sharedMaterials.Length >= 10);
        Assert.True(renderer.mesh!.subMeshCount >= 10);
        // Turns the floor slot's triangle indices into positions, so the flatness and width checks
        // see the floor surface and no other part of the stage.
        var floor = renderer.mesh.GetTriangles(StageBuilder.FloorSlot).Select(i => renderer.mesh.vertices[i]).ToList();
        Assert.All(floor, v => Assert.Equal(0f, v.Y, 3));
        Assert.Equal(StageBuilder.FloorSize, floor.Max(v => v.X) - floor.Min(v => v.X), 3);

        // Changes made through materials must show up when it is read again, yet stay with this
        // renderer: the newly built stage below must not carry texture "2".
        var slot = renderer.materials[StageBuilder.FloorSlot];
        slot.mainTexture = game.World.Resources.Load<Texture2D>("2");
        slot.mainTextureScale = new Vector2(40, 40);
        Assert.Equal("2", renderer.materials[StageBuilder.FloorSlot].mainTexture!.name);
        Assert.NotEqual("2", StageBuilder.Build().GetComponent<MeshRenderer>()!.sharedMaterials[StageBuilder.FloorSlot].mainTexture!.name);
    }

    /// <summary>A point in a view's normalised frame: x and y −1..1 at the edges of a 60° (vertical) 16:9 view, and its depth.</summary>
    private static (float X, float Y, float Depth) ViewSpace(RingView view, Vector3 point)
    {
        // Undoing the view's rotation leaves X to the side, Y up and Z as the depth ahead.
        var local = Vector3.Transform(point - view.Position, Quaternion.Inverse(view.Rotation));
        // Half of the 60° angle: tan 30° is about 0.577, so at depth 10 the frame reaches 5.77 up
        // and 10.26 sideways, and a point there gets y = 1 or x = 1.
        var half = MathF.Tan(30f * MathF.PI / 180f);
        return (local.X / (local.Z * half * 16f / 9f), local.Y / (local.Z * half), local.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        // Projects the point onto the line and clamps to the segment, so a point past an end is
        // measured to that end. From (0,0,0) to (10,0,0), the point (12,3,0) gives 1.2, clamped to
        // 1, and a distance of about 3.61. The two ends must differ, since their squared distance
        // is the divisor.
        var along = Math.Clamp(Vector3.Dot(point - from, to - from) / (to - from).LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + ((to - from) * along));
    }

    /// <summary>
    /// Returns the renderer's mesh reference itself, which the Same and NotSame checks rely on; the
    /// part must exist and carry a renderer.
    /// </summary>
    private static Mesh MeshOf(GameObject ring, string part) => ring.transform.Find(part)!.gameObject.GetComponent<MeshRenderer>()!.mesh!;
}
