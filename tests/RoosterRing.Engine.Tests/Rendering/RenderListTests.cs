/*
 * Checks what RenderListBuilder reads out of a world: mesh draws, skin pieces, the camera, blob
 * shadows and particles. A test describes a scene inside WithScene, loads it, steps the world
 * once, and then inspects the RenderList that Build returns. Changes made after that step are
 * followed by another build but no further step, so the list has to reflect the world as it stands
 * at the call. The Build helper makes a fresh builder per call; the tests on material swaps,
 * changing emitters and allocation keep one builder, because state carried between builds is what
 * they probe.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// Shared by the plain renderers and never altered after creation. It has two sub-meshes so
    /// that a renderer with one material leaves a slot unfilled.
    /// </summary>
    private static readonly Mesh Box = MakeMesh("box", subMeshes: 2);

    /// <summary>
    /// Gives each sub-mesh the same two triangles over the four corners, so sub-meshes differ only
    /// by index. The shape is one unit wide and rises from y 0 to 1, which puts the object's origin
    /// at its foot.
    /// </summary>
    private static Mesh MakeMesh(string name, int subMeshes = 1)
    {
        var mesh = new Mesh(name) { vertices = [new(-0.5f, 0, -0.5f), new(0.5f, 0, -0.5f), new(0.5f, 1, 0.5f), new(-0.5f, 1, 0.5f)] };
        for (var s = 0; s < subMeshes; s++)
        {
            mesh.SetTriangles([0, 1, 2, 0, 2, 3], s);
        }

        return mesh;
    }

    /// <summary>
    /// The number of materials passed decides how many of Box's two sub-meshes can be drawn: one
    /// material fills slot 0 only.
    /// </summary>
    private static MeshRenderer AddRenderer(GameObject obj, params Material[] materials)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = Box;
        renderer.sharedMaterials = materials;
        return renderer;
    }

    private static RenderList Build(TestWorld t) => new RenderListBuilder().Build(t.World);

    /// <summary>
    /// Distinct folds the several draws of a multi-material object into one name and keeps
    /// first-seen order, so the result also shows the order in which objects are drawn.
    /// </summary>
    private static string[] DrawnObjects(RenderList list) => [.. list.Meshes.ToArray().Select(d => d.Source.gameObject.name).Distinct()];

    /// <summary>
    /// Covers three separate ways to be left out: the object itself is inactive, its parent is
    /// inactive, or only the renderer component is disabled.
    /// </summary>
    [Fact]
    public void Only_renderers_that_are_enabled_on_active_objects_are_drawn()
    {
        var red = new Material("red");
        var t = new TestWorld().WithScene("S", s =>
        {
            AddRenderer(s.Create("shown"), red);
            var hidden = s.Create("hidden");
            AddRenderer(hidden, red);
            hidden.SetActive(false);
            var parent = s.Create("hiddenParent");
            AddRenderer(parent.AddChild("childOfHidden"), red);
            parent.SetActive(false);
            AddRenderer(s.Create("disabled"), red).enabled = false;
        }).Load("S");
        t.Step();

        Assert.Equal(["shown"], DrawnObjects(Build(t)));

        // No step comes between this and the next build, so the enabled flag has to be read while
        // building. The new draw comes second because "disabled" was created after "shown".
        t.World.Objects.FindAnyByName("disabled")!.GetComponent<MeshRenderer>()!.enabled = true;
        Assert.Equal(["shown", "disabled"], DrawnObjects(Build(t)));
    }

    /// <summary>
    /// Box has two sub-meshes, so "two" gives draws 0 and 1, while "one" has no material for
    /// sub-mesh 1 and gives draw 0 alone: three draws, not four.
    /// </summary>
    [Fact]
    public void Each_sub_mesh_is_drawn_with_its_slot_material_and_missing_slots_are_skipped()
    {
        var a = new Material("a");
        var b = new Material("b");
        var t = new TestWorld().WithScene("S", s =>
        {
            AddRenderer(s.Create("two"), a, b);
            AddRenderer(s.Create("one"), a);
        }).Load("S");
        t.Step();

        var draws = Build(t).Meshes.ToArray();
        Assert.Equal([("two", 0, "a"), ("two", 1, "b"), ("one", 0, "a")], draws.Select(d => (d.Source.gameObject.name, d.SubMesh, d.Material.name)));
    }

    /// <summary>
    /// The yaw of 90 degrees turns the child's local offset (0, 0, 2) into (2, 0, 0), so with the
    /// parent at x 10 the child's origin lands at (12, 0, 0).
    /// </summary>
    [Fact]
    public void Children_are_drawn_at_their_parents_transform()
    {
        GameObject? parent = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            parent = s.Create("parent");
            parent.transform.position = new Vector3(10, 0, 0);
            parent.transform.eulerAngles = new Vector3(0, 90, 0);
            var child = parent.AddChild("child");
            child.transform.localPosition = new Vector3(0, 0, 2);
            AddRenderer(child, new Material("m"));
        }).Load("S");
        t.Step();

        var world = Build(t).Meshes[0].World;
        AssertClose(new Vector3(12, 0, 0), Vector3.Transform(Vector3.Zero, world));

        // Moving only the parent must carry the child along: the rotation is kept, so the same (2,
        // 0, 0) offset is added to (0, 5, 0). A child matrix kept from the earlier build would
        // still give x 12.
        parent!.transform.position = new Vector3(0, 5, 0);
        AssertClose(new Vector3(2, 5, 0), Vector3.Transform(Vector3.Zero, Build(t).Meshes[0].World));
    }

    [Fact]
    public void A_material_swap_shows_in_the_next_list()
    {
        MeshRenderer? renderer = null;
        var t = new TestWorld().WithScene("S", s => renderer = AddRenderer(s.Create("r"), new Material("old"))).Load("S");
        t.Step();
        // One builder serves the three builds, so a material remembered from the first would show
        // up here as "old".
        var builder = new RenderListBuilder();
        Assert.Equal("old", builder.Build(t.World).Meshes[0].Material.name);

        renderer!.material = new Material("new");
        Assert.Equal("new", builder.Build(t.World).Meshes[0].Material.name);

        // This changes the material in place instead of assigning another one, so comparing
        // material references alone would not reveal it.
        renderer.material!.color = Color.red;
        Assert.Equal(Color.red, builder.Build(t.World).Meshes[0].Material.color);
    }

    /// <summary>
    /// Pieces are drawn at their bone's transform but take their material from the skin's slots:
    /// the body uses the default slot 0 and the head asks for slot 1.
    /// </summary>
    [Fact]
    public void Skin_pieces_follow_their_bones_with_the_renderers_slot_materials_and_hidden_bones_drop_out()
    {
        SkinnedMeshRenderer? skin = null;
        GameObject? head = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            var rooster = s.Create("rooster");
            var body = rooster.AddChild("body");
            head = body.AddChild("head");
            head.transform.localPosition = new Vector3(0, 2, 0);
            skin = rooster.AddComponent<SkinnedMeshRenderer>();
            skin.sharedMaterials = [new Material("feathers"), new Material("beak")];
            skin.AddPiece(MakeMesh("bodyMesh"), body.transform);
            skin.AddPiece(MakeMesh("headMesh"), head.transform, slot: 1);
            // Moved after the pieces were added, so the bones' world positions must be worked out
            // later than AddPiece. The head ends at (1, 0, 0) plus its local (0, 2, 0).
            rooster.transform.position = new Vector3(1, 0, 0);
        }).Load("S");
        t.Step();

        var draws = Build(t).Meshes.ToArray();
        Assert.Equal([("bodyMesh", "feathers"), ("headMesh", "beak")], draws.Select(d => (d.Mesh.name, d.Material.name)));
        AssertClose(new Vector3(1, 2, 0), draws[1].World.Translation);

        // Setting material replaces slot 0, which the body piece uses. The head's slot is not
        // looked at afterwards, because its bone is hidden in the same round.
        skin!.material = new Material("USA");
        head!.SetActive(false);
        draws = Build(t).Meshes.ToArray();
        Assert.Equal([("bodyMesh", "USA")], draws.Select(d => (d.Mesh.name, d.Material.name)));
    }

    /// <summary>
    /// The field of view tells the cameras apart: 40 was set on "high", and "low" keeps the default
    /// of 60. The camera named "off" has the greatest depth, 9, but is disabled and must not win.
    /// </summary>
    [Fact]
    public void The_enabled_camera_of_highest_depth_draws()
    {
        Camera? high = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            var low = s.Create("low").AddComponent<Camera>();
            low.depth = -1;
            high = s.Create("high").AddComponent<Camera>();
            high.depth = 5;
            high.fieldOfView = 40;
            high.transform.position = new Vector3(0, 3, -8);
            var off = s.Create("off").AddComponent<Camera>();
            off.depth = 9;
            off.enabled = false;
        }).Load("S");
        t.Step();

        var camera = Build(t).Camera;
        Assert.NotNull(camera);
        Assert.Equal(40, camera.Value.FieldOfView);
        Assert.Equal(new Vector3(0, 3, -8), camera.Value.Position);

        // With "high" inactive, the choice falls to "low" even though its depth is negative, so
        // depth only ranks cameras and does not exclude them.
        high!.gameObject.SetActive(false);
        Assert.Equal(60, Build(t).Camera!.Value.FieldOfView);
    }

    /// <summary>
    /// Pins the view space convention: +Z runs forward and +X to the right. The target 10 units
    /// ahead maps to (0, 0, 10), and a point one unit to its right in the world gets x 1. A view
    /// matrix looking down -Z would flip the sign of the depth.
    /// </summary>
    [Fact]
    public void The_camera_view_puts_what_it_looks_at_straight_ahead()
    {
        var t = new TestWorld().WithScene("S", s =>
        {
            var camera = s.Create("cam").AddComponent<Camera>();
            camera.transform.position = new Vector3(0, 2, -10);
            camera.transform.LookAt(new Vector3(0, 2, 0));
        }).Load("S");
        t.Step();

        var view = Build(t).Camera!.Value.View;
        AssertClose(new Vector3(0, 0, 10), Vector3.Transform(new Vector3(0, 2, 0), view));
        AssertClose(new Vector3(1, 0, 10), Vector3.Transform(new Vector3(1, 2, 0), view));
    }

    /// <summary>
    /// Two casters cover two cases: "standing" has no collider beneath it and gets its shadow at
    /// its own position, while "jumping" is above a floor and gets it on the floor's top.
    /// </summary>
    [Fact]
    public void Blob_shadows_lie_on_the_ground_under_the_renderers_that_cast_them()
    {
        var t = new TestWorld().WithScene("S", s =>
        {
            var standing = s.Create("standing");
            standing.transform.position = new Vector3(3, 1, 4);
            AddRenderer(standing, new Material("m")).CastsBlobShadow = true;

            var floor = s.Create("floor");
            // The box is one unit high and centred at y -0.5, so its top is at y 0. It spans x -7
            // to -3, under "jumping" but well away from "standing" at x 3.
            floor.transform.position = new Vector3(-5, -0.5f, 0);
            floor.AddComponent<BoxCollider>().size = new Vector3(4, 1, 4);
            var jumping = s.Create("jumping");
            jumping.transform.position = new Vector3(-5, 2, 0);
            AddRenderer(jumping, new Material("m")).CastsBlobShadow = true;

            // Leaves CastsBlobShadow at its default, which is why only two shadows are expected
            // from three renderers.
            AddRenderer(s.Create("plain"), new Material("m"));
        }).Load("S");
        t.Step();

        var shadows = Build(t).Shadows.ToArray();
        Assert.Equal(2, shadows.Length);
        AssertClose(new Vector3(3, 1, 4), shadows[0].Center);
        AssertClose(new Vector3(-5, 0, 0), shadows[1].Center);
        // Only a plausible range is required for the one-unit-wide mesh, so the radius formula can
        // be tuned without breaking the test.
        Assert.InRange(shadows[0].Radius, 0.5f, 1.5f);
    }

    /// <summary>
    /// The final colour is the particle's colour times the material's, channel by channel: (1, 1,
    /// 1, 0.5) times (1, 0.5, 0, 1) gives (1, 0.5, 0, 0.5).
    /// </summary>
    [Fact]
    public void Particles_come_out_as_quads_tinted_by_the_emitter_material()
    {
        var t = new TestWorld().WithScene("S", s =>
        {
            var emitter = s.Create("sparks").AddComponent<ParticleSystem>();
            // With automatic play off, the two particles spawned by hand are the only ones
            // expected. Their lifetime of 10 outlasts the single step before the build.
            emitter.playOnAwake = false;
            emitter.sharedMaterials = [new Material("spark") { color = new Color(1, 0.5f, 0, 1) }];
            emitter.Spawn(new Particle { Position = new Vector3(1, 2, 3), StartSize = 0.5f, Lifetime = 10, StartColor = new Color(1, 1, 1, 0.5f) });
            emitter.Spawn(new Particle { Position = new Vector3(4, 5, 6), StartSize = 1f, Lifetime = 10, StartColor = Color.white });
        }).Load("S");
        t.Step();

        var particles = Build(t).Particles.ToArray();
        Assert.Equal([new Vector3(1, 2, 3), new Vector3(4, 5, 6)], particles.Select(p => p.Position));
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), particles[0].Color);
    }

    /// <summary>
    /// The first build places "first" ahead of "second". Once "first" is hidden, the particles of
    /// "second" move to the front, so texture or tint left over from the earlier build would appear
    /// as "a" or white.
    /// </summary>
    [Fact]
    public void A_reused_builder_shows_each_frames_textures_and_tints_when_emitters_come_and_go()
    {
        ParticleSystem? first = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            first = Emitter(s, "first", new Texture2D("a", 1, 1), Color.white);
            Emitter(s, "second", new Texture2D("b", 1, 1), new Color(0, 1, 0, 1));
        }).Load("S");
        t.Step();
        var builder = new RenderListBuilder();
        Assert.Equal(["a", "a", "b", "b"], builder.Build(t.World).Particles.ToArray().Select(static p => p.Texture!.name));

        first!.gameObject.SetActive(false);
        var shown = builder.Build(t.World).Particles.ToArray();

        Assert.Equal(["b", "b"], shown.Select(static p => p.Texture!.name));
        Assert.All(shown, static p => Assert.Equal(new Color(0, 1, 0, 1), p.Color));
    }

    /// <summary>
    /// Spawns two identical particles so that an emitter fills a run of entries, not just one. The
    /// texture and tint come from the material, since the particles themselves are white.
    /// </summary>
    private static ParticleSystem Emitter(Scene scene, string name, Texture2D texture, Color tint)
    {
        var emitter = scene.Create(name).AddComponent<ParticleSystem>();
        emitter.playOnAwake = false;
        emitter.sharedMaterials = [new Material(name) { color = tint, mainTexture = texture }];
        emitter.Spawn(new Particle { StartSize = 1f, Lifetime = 10, StartColor = Color.white });
        emitter.Spawn(new Particle { StartSize = 1f, Lifetime = 10, StartColor = Color.white });
        return emitter;
    }

    /// <summary>
    /// Fills the scene with 20 two-material shadow casters, a camera, a light and a canvas, so the
    /// measured build passes through many kinds of content.
    /// </summary>
    [Fact]
    public void A_warm_builder_allocates_nothing()
    {
        var t = new TestWorld().WithScene("S", s =>
        {
            s.Create("cam").AddComponent<Camera>();
            s.Create("sun").AddComponent<Light>();
            for (var i = 0; i < 20; i++)
            {
                AddRenderer(s.Create($"r{i}"), new Material("a"), new Material("b")).CastsBlobShadow = true;
            }

            UiFixture.AddCanvasWithButtons(s);
        }).Load("S");
        t.Step();
        var builder = new RenderListBuilder();
        // These unmeasured builds let the builder's storage grow to the scene's size; without them
        // the first-time growth would be counted.
        builder.Build(t.World);
        builder.Build(t.World);

        // The counter covers the current thread only, so work on other threads does not disturb
        // it. Nothing but the build may stand between the two readings, as even a LINQ query on
        // the list would allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        builder.Build(t.World);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

    }

    /// <summary>
    /// Compares by distance because rotated and multiplied transforms carry rounding errors that an
    /// exact comparison would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
