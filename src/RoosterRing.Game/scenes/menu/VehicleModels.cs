/*
 * Builds seven vehicle meshes from coloured primitives and pairs them with the texts and ratings
 * of the vehicle screen. Nothing is built until All is first read; the lazy list then calls Build
 * for each entry, which hands a fresh MeshBuilder to one model method and names the result. Model
 * methods add shapes in one coordinate frame, y up from the ground and z across the vehicle, and
 * leave wheels and coops to Wheel, Wheels and Coop. Shapes are fitted to each other by plain
 * numbers, so resizing a body means moving the panels, lamps and wheels that touch it.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>
/// The seven rooster carriers, each facing +x with its wheels on y = 0: a coop cart, a three-wheeler, a pickup with
/// a cage, a tractor with a hay trailer, a van with a comb on the roof, a golden limousine and a hovering coop.
/// </summary>
internal static class VehicleModels
{
    private static readonly Color Tyre = Color.FromHex("#23262E");
    private static readonly Color Hub = Color.FromHex("#C9CED6");
    private static readonly Color Glass = Color.FromHex("#9FD3F0");
    private static readonly Color Wood = Color.FromHex("#A0703F");
    private static readonly Color WoodDark = Color.FromHex("#6E4528");
    private static readonly Color Straw = Color.FromHex("#E8C45A");
    private static readonly Color CombRed = Color.FromHex("#D9231D");
    private static readonly Color Chrome = Color.FromHex("#E4E8EE");
    private static readonly Color Light = Color.FromHex("#FFF3B0");

    /// <summary>
    /// The first read builds all seven meshes together; later reads get the same list and the same
    /// Mesh objects, so a change to one mesh shows wherever it is used. Lazy also keeps a failure:
    /// if a model method throws, each later read throws the same exception.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<VehicleDesign>> Designs = new(() =>
    [
        new("Coop Cart", "A hand-pulled cart with a snug coop. Every champion starts here.", 1, 2, 3, Build("CoopCart", CoopCart)),
        new("Feather Tuk", "Three wheels, a striped canopy and a lot of noise.", 3, 2, 2, Build("FeatherTuk", FeatherTuk)),
        new("Barn Pickup", "A farm pickup with a caged bed for the trip to the ring.", 3, 3, 4, Build("BarnPickup", BarnPickup)),
        new("Hay Wagon", "A little tractor pulling a trailer full of soft hay.", 2, 4, 5, Build("HayWagon", HayWagon)),
        new("Rooster Van", "The team van, comb on the roof, room for the whole crew.", 4, 4, 4, Build("RoosterVan", RoosterVan)),
        new("Golden Limo", "For champions only: gold paint, chrome and a red carpet.", 5, 5, 3, Build("GoldenLimo", GoldenLimo)),
        new("Sky Coop", "A coop that hovers on four fans. Arrive like a legend.", 5, 3, 5, Build("SkyCoop", SkyCoop)),
    ]);

    public static IReadOnlyList<VehicleDesign> All => Designs.Value;

    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>
    /// z is the middle of the tyre's width, and its sign tells which side faces outward. The axle
    /// is put at height radius, so the tyre touches the ground whatever its size.
    /// </summary>
    private static void Wheel(MeshBuilder b, float x, float z, float radius, float width = 0.28f)
    {
        // A z of exactly 0 gives side 0, which would put both ends of the tyre on one point, so a
        // wheel on the centre line needs a small offset.
        var side = MathF.Sign(z);
        var inner = new Vector3(x, radius, z - (side * width / 2f));
        var outer = new Vector3(x, radius, z + (side * width / 2f));
        b.Tube(inner, outer, radius, radius, Tyre, 16);
        // The hub starts on the tyre's outer face and stands out 0.02, so it is seen from the
        // outward side only.
        b.Tube(outer, outer + new Vector3(0, 0, side * 0.02f), radius * 0.55f, radius * 0.55f, Hub, 12);
    }

    /// <summary>
    /// The track is measured from the centre line to one wheel, half the spacing of the pair: 0.72
    /// puts the wheels at z = 0.72 and -0.72, 1.44 apart.
    /// </summary>
    private static void Wheels(MeshBuilder b, float front, float back, float track, float radius)
    {
        foreach (var x in new[] { front, back })
        {
            Wheel(b, x, track, radius);
            Wheel(b, x, -track, radius);
        }
    }

    /// <summary>
    /// The floor point is the centre of the coop's underside, so callers pass the height of the
    /// deck it stands on. Slats, door and roof follow the size, but how far the front details stand
    /// out from the wall is fixed.
    /// </summary>
    private static void Coop(MeshBuilder b, Vector3 floor, Vector3 size, Color walls, Color roof)
    {
        b.Box(floor + new Vector3(0, size.Y / 2f, 0), size, walls);
        // The slats stand a third of the width apart on the +x wall: a width of 1.2 puts them at z
        // = -0.4, 0 and 0.4.
        for (var i = -1; i <= 1; i++)
        {
            b.Box(floor + new Vector3(size.X / 2f + 0.01f, size.Y / 2f, i * size.Z / 3f), new Vector3(0.03f, size.Y * 0.9f, 0.08f), WoodDark);
        }

        // The door reaches 0.035 out from the wall and the slats 0.025, so it covers the middle
        // slat instead of sharing a plane with it.
        b.Box(floor + new Vector3(size.X / 2f + 0.02f, size.Y * 0.45f, 0), new Vector3(0.03f, size.Y * 0.45f, size.Z * 0.35f), Color.FromHex("#2A1D14"));
        var ridge = floor + new Vector3(0, size.Y, 0);
        // The gable is a square beam turned 45 degrees about x and centred on the wall tops. Its
        // diagonal is 0.74 × 1.414, about 1.05 times the width, so the eaves overhang slightly and
        // the peak rises about 0.52 of the width: 0.63 for a coop 1.2 wide.
        b.At(ridge, new Vector3(45, 0, 0), Vector3.One, r => r.Box(Vector3.Zero, new Vector3(size.X * 1.1f, size.Z * 0.74f, size.Z * 0.74f), roof));
    }

    private static void CoopCart(MeshBuilder b)
    {
        b.Box(new Vector3(0, 0.75f, 0), new Vector3(2.2f, 0.16f, 1.5f), Wood);
        // The coop's floor height is the top of the bed, 0.75 + 0.16 / 2 = 0.83; change them
        // together.
        Coop(b, new Vector3(-0.1f, 0.83f, 0), new Vector3(1.6f, 0.9f, 1.2f), Color.FromHex("#E9DCC0"), Color.FromHex("#B53A2E"));
        // The narrow tyre spans z = 0.79 to 0.91 and clears the bed's edge at 0.75; the default
        // width would start at 0.71 and cut into it.
        Wheel(b, -0.1f, 0.85f, 0.62f, 0.12f);
        Wheel(b, -0.1f, -0.85f, 0.62f, 0.12f);
        b.Tube(new Vector3(1.1f, 0.75f, 0.55f), new Vector3(2.3f, 0.65f, 0.55f), 0.05f, 0.05f, WoodDark, 6);
        b.Tube(new Vector3(1.1f, 0.75f, -0.55f), new Vector3(2.3f, 0.65f, -0.55f), 0.05f, 0.05f, WoodDark, 6);
        b.Tube(new Vector3(2.3f, 0.65f, -0.6f), new Vector3(2.3f, 0.65f, 0.6f), 0.05f, 0.05f, WoodDark, 6);
    }

    private static void FeatherTuk(MeshBuilder b)
    {
        var paint = Color.FromHex("#2EA66B");
        b.Box(new Vector3(0.9f, 0.75f, 0), new Vector3(0.9f, 0.7f, 0.9f), paint);
        b.Box(new Vector3(-0.4f, 0.8f, 0), new Vector3(1.7f, 0.8f, 1.4f), paint.Scaled(0.9f));
        b.Box(new Vector3(-0.4f, 1.25f, 0), new Vector3(1.5f, 0.12f, 1.2f), Color.FromHex("#2A1D14"));
        // Five stripes, each as wide as the 0.3 step, join into one canopy from z = -0.75 to 0.75,
        // with the first colour on both edges.
        for (var i = 0; i < 5; i++)
        {
            b.Box(new Vector3(0.05f, 2.05f, -0.6f + (i * 0.3f)), new Vector3(2.2f, 0.08f, 0.3f), i % 2 == 0 ? Color.FromHex("#F2C14E") : Color.FromHex("#E53935"));
        }

        foreach (var z in new[] { -0.62f, 0.62f })
        {
            b.Tube(new Vector3(1.05f, 1.1f, z), new Vector3(1.05f, 2f, z), 0.04f, 0.04f, Chrome, 6);
            b.Tube(new Vector3(-1.1f, 1.1f, z), new Vector3(-1.1f, 2f, z), 0.04f, 0.04f, Chrome, 6);
        }

        b.Box(new Vector3(1.32f, 1.35f, 0), new Vector3(0.05f, 0.6f, 0.8f), Glass);
        b.Sphere(new Vector3(1.37f, 0.8f, 0), 0.12f, Light);
        // The single front wheel uses z = 0.01 to get a side from Wheel; its tyre spans z = -0.13
        // to 0.15, close enough to the middle.
        Wheel(b, 1.1f, 0.01f, 0.36f);
        Wheel(b, -0.8f, 0.72f, 0.36f);
        Wheel(b, -0.8f, -0.72f, 0.36f);
    }

    private static void BarnPickup(MeshBuilder b)
    {
        var paint = Color.FromHex("#C0392B");
        b.Box(new Vector3(0.15f, 0.75f, 0), new Vector3(3.4f, 0.55f, 1.6f), paint);
        b.Box(new Vector3(0.95f, 1.3f, 0), new Vector3(1.1f, 0.7f, 1.5f), paint.Scaled(0.92f));
        // The panes are centred 0.01 outside the cab's faces, so they stand clear of the paint
        // instead of lying in the same plane.
        b.Box(new Vector3(1.51f, 1.3f, 0), new Vector3(0.04f, 0.5f, 1.3f), Glass);
        b.Box(new Vector3(0.95f, 1.35f, 0.76f), new Vector3(0.8f, 0.42f, 0.02f), Glass);
        b.Box(new Vector3(0.95f, 1.35f, -0.76f), new Vector3(0.8f, 0.42f, 0.02f), Glass);
        b.Box(new Vector3(1.86f, 0.72f, 0), new Vector3(0.06f, 0.3f, 1.5f), Chrome);
        foreach (var z in new[] { -0.55f, 0.55f })
        {
            b.Sphere(new Vector3(1.86f, 0.92f, z), 0.1f, Light);
        }

        // The bars run from x = -1.35 to 0.15, behind the cab, which starts at 0.4. They begin
        // just inside the body, whose top is at 1.025, and end inside the cage roof, so no gap
        // shows at either end.
        for (var i = 0; i < 6; i++)
        {
            var x = -1.35f + (i * 0.3f);
            b.Tube(new Vector3(x, 1.02f, 0.72f), new Vector3(x, 1.85f, 0.72f), 0.03f, 0.03f, Chrome, 5);
            b.Tube(new Vector3(x, 1.02f, -0.72f), new Vector3(x, 1.85f, -0.72f), 0.03f, 0.03f, Chrome, 5);
        }

        b.Box(new Vector3(-0.6f, 1.86f, 0), new Vector3(1.6f, 0.05f, 1.5f), Chrome);
        b.Box(new Vector3(-0.6f, 1.1f, 0), new Vector3(1.5f, 0.12f, 1.4f), Straw);
        Wheels(b, 1.05f, -0.85f, 0.72f, 0.42f);
    }

    private static void HayWagon(MeshBuilder b)
    {
        var green = Color.FromHex("#3D8B3D");
        b.Box(new Vector3(1.1f, 0.85f, 0), new Vector3(1.3f, 0.6f, 0.9f), green);
        b.Box(new Vector3(0.8f, 1.5f, 0), new Vector3(0.7f, 0.8f, 0.95f), Glass);
        b.Box(new Vector3(0.8f, 1.95f, 0), new Vector3(0.9f, 0.1f, 1.1f), green.Scaled(0.8f));
        b.Tube(new Vector3(1.5f, 1.1f, 0.25f), new Vector3(1.5f, 1.8f, 0.25f), 0.05f, 0.05f, Tyre, 6);
        Wheel(b, 1.55f, 0.5f, 0.32f);
        Wheel(b, 1.55f, -0.5f, 0.32f);
        // The wide rear tyres span z = 0.45 to 0.79, so their inner faces just meet the tractor's
        // side at 0.45.
        Wheel(b, 0.55f, 0.62f, 0.55f, 0.34f);
        Wheel(b, 0.55f, -0.62f, 0.55f, 0.34f);
        b.Tube(new Vector3(0.35f, 0.45f, 0), new Vector3(-0.2f, 0.45f, 0), 0.05f, 0.05f, Tyre, 6);
        b.Box(new Vector3(-1.1f, 0.65f, 0), new Vector3(1.8f, 0.14f, 1.4f), Wood);
        // A step of 0.62 for bales 0.56 long leaves gaps of 0.06, and each bale is scaled 5%
        // further down in colour so that neighbours stay distinct.
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(-1.5f + (i * 0.62f), 1.05f, 0), new Vector3(0.56f, 0.62f, 1.2f), Straw.Scaled(1f - (i * 0.05f)));
        }

        // This bale spans x = -1.43 to -0.87, bridging the gap between the first two, and sinks
        // 0.01 into their tops.
        b.Box(new Vector3(-1.15f, 1.6f, 0), new Vector3(0.56f, 0.5f, 1.1f), Straw);
        Wheel(b, -1.1f, 0.72f, 0.3f);
        Wheel(b, -1.1f, -0.72f, 0.3f);
    }

    private static void RoosterVan(MeshBuilder b)
    {
        var paint = Color.FromHex("#F4EEDC");
        b.Box(new Vector3(0, 1.15f, 0), new Vector3(3.4f, 1.4f, 1.6f), paint);
        b.Box(new Vector3(1.78f, 0.8f, 0), new Vector3(0.3f, 0.7f, 1.6f), paint.Scaled(0.95f));
        b.Box(new Vector3(1.72f, 1.45f, 0), new Vector3(0.05f, 0.6f, 1.4f), Glass);
        b.Box(new Vector3(-0.3f, 1.05f, 0.81f), new Vector3(2.4f, 0.3f, 0.02f), Color.FromHex("#F28C28"));
        b.Box(new Vector3(-0.3f, 1.05f, -0.81f), new Vector3(2.4f, 0.3f, 0.02f), Color.FromHex("#F28C28"));
        b.Box(new Vector3(0.7f, 1.5f, 0.81f), new Vector3(0.8f, 0.4f, 0.02f), Glass);
        b.Box(new Vector3(0.7f, 1.5f, -0.81f), new Vector3(0.8f, 0.4f, 0.02f), Glass);
        // The balls sit 0.38 apart with a radius of 0.24, so they overlap into one comb, and the
        // alternating heights of 2.05 and 2.15 give it a wavy top. The lower ones dip into the
        // roof at 1.85 and hold the comb to the van.
        for (var i = 0; i < 4; i++)
        {
            b.Sphere(new Vector3(-0.6f + (i * 0.38f), 1.95f + (i % 2 == 0 ? 0.1f : 0.2f), 0), 0.24f, CombRed);
        }

        foreach (var z in new[] { -0.55f, 0.55f })
        {
            b.Sphere(new Vector3(1.93f, 0.95f, z), 0.1f, Light);
        }

        Wheels(b, 1.1f, -1.05f, 0.72f, 0.4f);
    }

    private static void GoldenLimo(MeshBuilder b)
    {
        var gold = Color.FromHex("#F7C948");
        b.Box(new Vector3(0, 0.7f, 0), new Vector3(4.4f, 0.5f, 1.6f), gold);
        b.Box(new Vector3(-0.2f, 1.15f, 0), new Vector3(2.6f, 0.45f, 1.45f), gold.Scaled(0.92f));
        b.Box(new Vector3(-0.2f, 1.17f, 0.73f), new Vector3(2.4f, 0.3f, 0.02f), Color.FromHex("#2A2F3A"));
        b.Box(new Vector3(-0.2f, 1.17f, -0.73f), new Vector3(2.4f, 0.3f, 0.02f), Color.FromHex("#2A2F3A"));
        b.Box(new Vector3(1.12f, 1.15f, 0), new Vector3(0.05f, 0.35f, 1.3f), Glass);
        b.Box(new Vector3(2.22f, 0.62f, 0), new Vector3(0.06f, 0.22f, 1.5f), Chrome);
        b.Box(new Vector3(-2.22f, 0.62f, 0), new Vector3(0.06f, 0.22f, 1.5f), Chrome);
        b.Box(new Vector3(0, 0.55f, 0.81f), new Vector3(4.2f, 0.06f, 0.02f), Chrome);
        b.Box(new Vector3(0, 0.55f, -0.81f), new Vector3(4.2f, 0.06f, 0.02f), Chrome);
        // The carpet lies on the ground from the body's side at z = 0.8 out to 1.5, on the +z side
        // only. It is part of the mesh, so it moves with the car and makes the bounds lopsided.
        b.Box(new Vector3(0, 0.01f, 1.15f), new Vector3(1.4f, 0.02f, 0.7f), Color.FromHex("#B3121F"));
        foreach (var z in new[] { -0.55f, 0.55f })
        {
            b.Sphere(new Vector3(2.22f, 0.8f, z), 0.1f, Light);
        }

        Wheels(b, 1.45f, -1.45f, 0.72f, 0.36f);
    }

    private static void SkyCoop(MeshBuilder b)
    {
        var teal = Color.FromHex("#1FA2A8");
        b.Box(new Vector3(0, 1.1f, 0), new Vector3(2.2f, 0.3f, 1.8f), teal);
        Coop(b, new Vector3(0, 1.25f, 0), new Vector3(1.5f, 0.8f, 1.2f), Color.FromHex("#F4EEDC"), Color.FromHex("#3A7BD5"));
        // One fan per corner: a ring, a glass disc that just reaches the ring's inner edge, and an
        // arm that starts halfway to the centre, inside the platform, and so joins the fan to it.
        foreach (var (x, z) in new[] { (0.95f, 0.95f), (0.95f, -0.95f), (-0.95f, 0.95f), (-0.95f, -0.95f) })
        {
            b.Torus(new Vector3(x, 0.95f, z), 0.42f, 0.07f, Chrome, 20, 6);
            b.Tube(new Vector3(x, 0.9f, z), new Vector3(x, 1f, z), 0.36f, 0.36f, Glass, 16);
            b.Tube(new Vector3(x * 0.5f, 1.05f, z * 0.5f), new Vector3(x, 0.98f, z), 0.05f, 0.05f, Chrome, 6);
        }

        b.Sphere(new Vector3(1.12f, 1.1f, 0), 0.12f, Light);
        // The glow widens downward from the platform's underside at 0.95 and stops at 0.3. That is
        // the lowest point of the model, so the coop keeps its gap above the ground without any
        // wheels.
        b.Tube(new Vector3(0, 0.3f, 0), new Vector3(0, 0.95f, 0), 0.5f, 0.25f, Light.WithAlpha(1f), 14);
    }
}
