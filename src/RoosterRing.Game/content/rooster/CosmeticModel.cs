/*
 * Builds the cosmetics a rooster can wear as generated meshes, each paired with the bone it rides
 * on and its materials. CreateAll runs one shape routine per entry through Build, which supplies a
 * new MeshBuilder and turns the result into a mesh. The routines place geometry by hand or from
 * the breast and toe measurements of RoosterModel, so changing those moves the necklaces and toe
 * caps too. Slot selects the sub-mesh that receives the next shapes, and it must match the
 * position of the wanted material in the entry's list. Meshes are built anew on every CreateAll
 * call.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Rooster;

/// <summary>One cosmetic object: its name, the bone it rides on, its mesh and the material of each sub-mesh.</summary>
public sealed record CosmeticModel(string Name, string BonePath, Mesh Mesh, IReadOnlyList<Material> Materials)
{
    /// <summary>The ten cosmetics, in the order of <see cref="RoosterRig.Cosmetics"/>.</summary>
    public static IReadOnlyList<CosmeticModel> CreateAll(ContentMaterials m)
    {
        var white = Color.white;
        return
        [
            new("jewellary1", RoosterRig.Body, Build("jewellary1", b =>
            {
                Drape(b, 30, 115f, 12f, 42f, 1.05f, p => b.Sphere(p, 0.015f, white, 6, 4));
                // Latitude -4 hangs the pendant below the chain's lowest beads at 12, and a lift
                // of 1.1 against their 1.05 brings it in front of them.
                var pendant = OnBreast(0f, -4f, 1.1f);
                b.At(pendant, new Vector3(-8, 0, 0), Vector3.One, s => s.Tube(new Vector3(0, 0, -0.012f), new Vector3(0, 0, 0.012f), 0.06f, 0.06f, white, 14));
                b.Slot = 1;
                // The disc is 0.012 deep on its front side, so a gem of radius 0.026 centred 0.018
                // forward stands out from its face.
                b.Sphere(pendant + new Vector3(0, 0, 0.018f), 0.026f, white, 10, 6);
            }), [m.Gold, m.Ruby]),
            new("jewellary2", RoosterRig.Body, Build("jewellary2", b =>
            {
                Drape(b, 22, 120f, 2f, 38f, 1.07f, p => b.Sphere(p, 0.026f, white, 8, 5));
                b.Slot = 1;
                b.Ellipsoid(OnBreast(0f, -13f, 1.12f), new Vector3(0.035f, 0.05f, 0.03f), white, 10, 7);
            }), [m.Pearl, m.Emerald]),
            new("jewellary3", RoosterRig.Body, Build("jewellary3", b =>
            {
                b.At(new Vector3(0, 0.14f, 0.2f), new Vector3(58, 0, 0), Vector3.One, s => s.Torus(Vector3.Zero, 0.24f, 0.024f, white, 24, 6));
                b.At(new Vector3(0, -0.02f, 0.43f), new Vector3(-15, 0, 0), Vector3.One, s =>
                {
                    s.Tube(new Vector3(0, 0, -0.015f), new Vector3(0, 0, 0.015f), 0.09f, 0.09f, white, 16);
                    s.Torus(Vector3.Zero, 0.1f, 0.014f, white, 18, 5);
                });
                b.Slot = 1;
                b.Sphere(new Vector3(0, -0.02f, 0.455f), 0.035f, white, 10, 6);
            }), [m.Gold, m.Ruby]),
            new("wing", RoosterRig.Body, Build("wing", b =>
            {
                BigWing(b);
                // A scale of -1 on X mirrors the same wing to the other side, so its root at x =
                // 0.12 lands at -0.12.
                b.At(Vector3.Zero, Vector3.Zero, new Vector3(-1, 1, 1), BigWing);
            }), [m.Plume, m.Gold]),
            new("headPart", RoosterRig.Head, Build("headPart", b =>
            {
                b.Ellipsoid(new Vector3(0, 0.045f, 0.0f), new Vector3(0.122f, 0.09f, 0.15f), white, 16, 8);
                b.Torus(new Vector3(0, 0.01f, 0.0f), 0.125f, 0.016f, white, 20, 5);
                b.Box(new Vector3(0, -0.01f, 0.15f), new Vector3(0.025f, 0.1f, 0.02f), white);
                b.Slot = 1;
                for (var i = 0; i < 5; i++)
                {
                    // Runs -1, -0.5, 0, 0.5, 1 over the five plumes. Its absolute value shortens
                    // the outer ones: 0.21 at either end against 0.26 in the middle.
                    var spread = (i - 2) / 2f;
                    b.At(new Vector3(spread * 0.015f, 0.12f, 0.04f), new Vector3(-70 + (i * 12), 180, 90), Vector3.One, s => s.Blade(0.26f - (MathF.Abs(spread) * 0.05f), 0.07f, white, white.Scaled(0.8f), 0.4f, 5, null, -0.3f));
                }
            }), [m.Gold, m.Ruby]),
            new("headchonch", RoosterRig.Beak, Build("headchonch", b =>
            {
                b.Cone(new Vector3(0, 0.008f, -0.04f), new Vector3(0, -0.054f, 0.15f), 0.056f, white, 12);
                b.Torus(new Vector3(0, 0.0f, -0.03f), 0.052f, 0.01f, white, 14, 5);
            }), [m.Steel]),
            new("feetnail1", RoosterRig.FootL, Build("feetnail1", FootNails), [m.Steel, m.Gold]),
            new("feetnail2", RoosterRig.FootR, Build("feetnail2", FootNails), [m.Steel, m.Gold]),
            new("leghair1", RoosterRig.ShankL, Build("leghair1", LegHair), [m.Plume]),
            new("leghair2", RoosterRig.ShankR, Build("leghair2", LegHair), [m.Plume]),
        ];
    }

    /// <summary>
    /// Beads on a loop across the breast, from one side (<paramref name="spread"/> degrees round) to the other: low
    /// at the front, rising toward the shoulders, held just off the feathers by <paramref name="lift"/>.
    /// </summary>
    private static void Drape(MeshBuilder b, int beads, float spread, float frontLatitude, float sideLatitude, float lift, Action<Vector3> bead)
    {
        for (var i = 0; i < beads; i++)
        {
            // Maps the bead index to -1..1, which needs at least two beads, since one would divide
            // zero by zero. Squaring t makes the loop symmetrical: with latitudes 12 and 42, the
            // ends sit at 42, but halfway round (t = ±0.5) the height is only 12 + 30 × 0.25 =
            // 19.5.
            var t = (2f * i / (beads - 1)) - 1f;
            bead(OnBreast(t * spread, frontLatitude + ((sideLatitude - frontLatitude) * t * t), lift));
        }
    }

    /// <summary>A point over the breast at a bearing (0 straight ahead) and latitude in degrees, <paramref name="lift"/> times its radius out.</summary>
    private static Vector3 OnBreast(float bearing, float latitude, float lift)
    {
        var b = bearing * MathF.PI / 180f;
        var l = latitude * MathF.PI / 180f;
        var unit = new Vector3(MathF.Sin(b) * MathF.Cos(l), MathF.Sin(l), MathF.Cos(b) * MathF.Cos(l));
        // The radii multiply the unit vector axis by axis, so the point lies on an ellipsoid, and
        // lift scales it from the centre: 1.05 is 5% further out, a wider gap along a longer
        // radius.
        return RoosterModel.BreastCentre + (RoosterModel.BreastRadii * unit * lift);
    }

    /// <summary>
    /// One wing on the +X side: seven feathers fanned from a shared root, shortening from 0.75 to
    /// 0.5 as t goes from 0 to 1, with a knob over the root. The feathers go into whichever slot is
    /// current on entry, which must be 0.
    /// </summary>
    private static void BigWing(MeshBuilder b)
    {
        var white = Color.white;
        for (var i = 0; i < 7; i++)
        {
            var t = i / 6f;
            var pos = new Vector3(0.12f, 0.22f - (t * 0.05f), -0.05f - (t * 0.12f));
            b.At(pos, new Vector3(-40 + (t * 55), 90 + (t * 40), 0), Vector3.One, s => s.Blade(0.75f - (t * 0.25f), 0.16f, white, white.Scaled(0.88f), 0.4f, 6, null, -0.12f));
        }

        b.Slot = 1;
        b.At(new Vector3(0.12f, 0.22f, -0.08f), new Vector3(0, 0, 0), Vector3.One, s => s.Ellipsoid(Vector3.Zero, new Vector3(0.06f, 0.06f, 0.1f), white, 10, 6));
        // The wing mesh runs this method twice, so the slot goes back to 0 for the feathers that
        // follow.
        b.Slot = 0;
    }

    /// <summary>Steel caps on the toes, a long steel gaff behind, and a gold band round the ankle holding it.</summary>
    private static void FootNails(MeshBuilder b)
    {
        var white = Color.white;
        foreach (var toe in RoosterModel.Toes)
        {
            // Flattened to the ground plane so each cap points along its toe, starting 0.01 behind
            // the tip and ending 0.1 beyond it and 0.02 lower. A toe with no horizontal offset
            // would have no direction to normalize.
            var dir = Vector3.Normalize(toe with { Y = 0 });
            b.Cone(toe - (dir * 0.01f), toe + (dir * 0.1f) + new Vector3(0, -0.02f, 0), 0.024f, white, 8);
        }

        b.At(new Vector3(0, 0.06f, -0.03f), new Vector3(-20, 180, 90), Vector3.One, s => s.Blade(0.24f, 0.04f, white, white, 0.3f, 5, null, -0.25f));
        b.Slot = 1;
        b.Torus(new Vector3(0, 0.06f, -0.005f), 0.046f, 0.013f, white, 14, 5);
    }

    /// <summary>
    /// A tuft round the shank, symmetrical enough to serve both legs unmirrored.
    /// </summary>
    private static void LegHair(MeshBuilder b)
    {
        var white = Color.white;
        b.Ellipsoid(new Vector3(0, -0.06f, 0), new Vector3(0.07f, 0.08f, 0.07f), white, 10, 6);
        for (var i = 0; i < 9; i++)
        {
            // Nine steps of 40 degrees close the circle, while i % 3 cycles through three heights.
            // Blades 0, 3 and 6 share the top row at 0, 120 and 240 degrees, and the lower rows
            // are turned by 40 and 80 so that they fill the gaps.
            var yaw = i * 40f;
            b.At(new Vector3(0, -0.05f - ((i % 3) * 0.06f), 0), new Vector3(70, yaw, 90), Vector3.One, s => s.Blade(0.2f, 0.07f, white, white.Scaled(0.85f), 0.5f, 4, null, 0.2f));
        }
    }

    /// <summary>
    /// A separate builder per mesh keeps one cosmetic's geometry and last slot out of the next.
    /// </summary>
    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    }
}
