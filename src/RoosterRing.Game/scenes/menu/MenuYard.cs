/*
 * Builds the menu's background scenery as three static meshes and places them in the scene. The
 * meshes and the one material sit in static Lazy fields, so the first Build generates them and
 * later calls reuse them on new scene objects. Build passes each mesh to Place, which wraps it in
 * a named object, and returns the stage so that the caller can parent roosters to it. Mesh is the
 * helper that runs a drawing callback on a fresh MeshBuilder.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Designed.Fighters;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>
/// The farmyard behind the start screen and the main menu: grass, a fenced sand pit, a red barn, hay bales,
/// and the turning wooden stage (with <see cref="MainMenuRotation"/>) that the showcase roosters stand on.
/// </summary>
internal static class MenuYard
{
    private static readonly Color Grass = Color.FromHex("#6FAE4A");
    private static readonly Color Sand = Color.FromHex("#C9A46A");
    private static readonly Color Wood = Color.FromHex("#9A6A3F");
    private static readonly Color WoodDark = Color.FromHex("#6E4528");
    private static readonly Color BarnRed = Color.FromHex("#B53A2E");
    private static readonly Color Roof = Color.FromHex("#5B3A2E");
    private static readonly Color Hay = Color.FromHex("#E8C45A");
    private static readonly Color Trim = Color.FromHex("#F4EEDC");

    private static readonly Lazy<Mesh> GroundMesh = new(() => Mesh("MenuYardGround", static b =>
    {
        b.FloorQuad(Vector3.Zero, new Vector2(240, 240), Grass);
        // The disc starts at y = -0.02 and is 0.04 high, so its top lies at 0.02, just clear of
        // the grass at 0. Level with the grass, the two surfaces would fight for the same pixels.
        b.Prism(new Vector3(0, -0.02f, 0), 9f, 0.04f, 24, Sand);
    }));

    private static readonly Lazy<Mesh> PropsMesh = new(() => Mesh("MenuYardProps", static b =>
    {
        // 28 posts stand about 12.9 degrees apart at radius 9.4, just outside the sand's 9. Each
        // pass also draws two rails to the next post; for i = 27 that angle is a full turn, which
        // closes the fence at post 0.
        for (var i = 0; i < 28; i++)
        {
            var a = i * MathF.PI * 2f / 28f;
            var at = new Vector3(MathF.Cos(a) * 9.4f, 0, MathF.Sin(a) * 9.4f);
            b.Prism(at, 0.12f, 1.1f, 6, WoodDark, Wood);
            var next = new Vector3(MathF.Cos(a + (MathF.PI * 2f / 28f)) * 9.4f, 0, MathF.Sin(a + (MathF.PI * 2f / 28f)) * 9.4f);
            b.Tube(at + new Vector3(0, 0.85f, 0), next + new Vector3(0, 0.85f, 0), 0.05f, 0.05f, Wood, 5);
            b.Tube(at + new Vector3(0, 0.45f, 0), next + new Vector3(0, 0.45f, 0), 0.05f, 0.05f, Wood, 5);
        }

        b.At(new Vector3(12f, 0f, 26f), new Vector3(0, -18, 0), Vector3.One, static barn =>
        {
            barn.Box(new Vector3(0, 3f, 0), new Vector3(10f, 6f, 7f), BarnRed);
            // These numbers repeat the wall box above: its top at 6, half of 10 and half of 7.
            // Resize the two together, or the roof parts from the walls.
            Gable(barn, 6f, 5f, 3.5f, 3.4f);
            // The door is three thin layers on the wall face at z = -3.5. Their fronts lie at
            // -3.56, -3.61 and -3.64, each further out than the last, so the red panel leaves a
            // 0.25 trim border and the crossbar stays on top.
            barn.Box(new Vector3(0, 2.2f, -3.52f), new Vector3(3.6f, 4.4f, 0.08f), Trim);
            barn.Box(new Vector3(0, 2.2f, -3.58f), new Vector3(3.1f, 3.9f, 0.06f), BarnRed.Scaled(0.8f));
            barn.Box(new Vector3(0, 2.2f, -3.62f), new Vector3(4.2f, 0.18f, 0.04f), Trim);
        });

        foreach (var (x, z, turn) in new[] { (9f, 14f, 20f), (11.5f, 12.5f, -15f), (10.2f, 13.4f, 70f), (-14f, 9f, 35f), (-12.5f, 11f, 0f) })
        {
            // The height 0.55 is half of the bale's 1.1, which rests it on the ground.
            b.At(new Vector3(x, 0.55f, z), new Vector3(0, turn, 0), Vector3.One, static h =>
            {
                h.Box(Vector3.Zero, new Vector3(1.6f, 1.1f, 1.1f), Hay);
                // The bands are 1.14 against the bale's 1.1, so they stand out 0.02 on each side
                // instead of sharing its faces.
                h.Box(new Vector3(0.45f, 0, 0), new Vector3(0.06f, 1.14f, 1.14f), Hay.Scaled(0.8f));
                h.Box(new Vector3(-0.45f, 0, 0), new Vector3(0.06f, 1.14f, 1.14f), Hay.Scaled(0.8f));
            });
        }
    }));

    private static readonly Lazy<Mesh> StageMesh = new(() => Mesh("MenuYardStage", static b =>
    {
        b.Prism(Vector3.Zero, 2.4f, 0.32f, 20, WoodDark, Wood);
        b.Torus(new Vector3(0, 0.33f, 0), 2.28f, 0.07f, Trim, 24, 6);
    }));

    private static readonly Lazy<Material> Painted = new(() => new Material("MenuYardPaint") { Glossiness = 0.1f });

    /// <summary>Builds the yard and returns the turning stage; what stands on it is parented to it.</summary>
    public static GameObject Build(Scene scene)
    {
        Place(scene, "Ground", GroundMesh.Value);
        Place(scene, "Yard", PropsMesh.Value);
        var stage = Place(scene, "Turntable", StageMesh.Value);
        // Only the stage gets the rotation; the ground and props are separate objects and stay
        // still.
        stage.AddComponent<MainMenuRotation>();
        return stage;
    }

    /// <summary>A pitched roof along z: two slopes from the eaves at <paramref name="eaves"/> to the ridge, closed by gables.</summary>
    private static void Gable(MeshBuilder b, float eaves, float halfWidth, float halfDepth, float rise)
    {
        var ridge = eaves + rise;
        var overhang = halfWidth + 0.4f;
        var front = -halfDepth - 0.3f;
        var back = halfDepth + 0.3f;
        // Seen from outside, all four faces list their corners in the same turning sense, which is
        // why the mirrored slope and gable run in the opposite order. Reversing one list would
        // turn that face inward.
        b.Face([new Vector3(-overhang, eaves - 0.3f, front), new Vector3(0, ridge, front), new Vector3(0, ridge, back), new Vector3(-overhang, eaves - 0.3f, back)], Roof);
        b.Face([new Vector3(overhang, eaves - 0.3f, back), new Vector3(0, ridge, back), new Vector3(0, ridge, front), new Vector3(overhang, eaves - 0.3f, front)], Roof);
        // The barn's gable peaks at 9.3, 0.1 under the ridge at 9.4.
        b.Face([new Vector3(halfWidth, eaves, -halfDepth), new Vector3(0, ridge - 0.1f, -halfDepth), new Vector3(-halfWidth, eaves, -halfDepth)], BarnRed);
        b.Face([new Vector3(-halfWidth, eaves, halfDepth), new Vector3(0, ridge - 0.1f, halfDepth), new Vector3(halfWidth, eaves, halfDepth)], BarnRed);
    }

    private static GameObject Place(Scene scene, string name, Mesh mesh)
    {
        var item = scene.Create(name);
        item.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterials = [Painted.Value] });
        return item;
    }

    private static Mesh Mesh(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    }
}
