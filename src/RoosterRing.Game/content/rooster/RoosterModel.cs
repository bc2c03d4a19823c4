/*
 * Builds the rooster's part meshes from ellipsoids, spheres, tubes, cones and feather blades.
 * Create is the way in: for each part it gives Build a mesh name and a drawing callback, Build
 * runs the callback on a fresh MeshBuilder, and the finished mesh goes into the matching property.
 * The wings and the tail have drawing methods of their own, while the other parts are drawn
 * inline. The breast and toe measurements are static fields, so code that must line up with those
 * shapes can read the same numbers.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Rooster;

/// <summary>
/// The rooster's part meshes, each in its bone's space: an upright gamecock about 1.5 units tall facing +Z,
/// with a full breast, a flowing hackle cape, a serrated comb, wattles, folded wings and arching sickle tail
/// feathers. Feathered parts map their UVs onto the skin bands of <see cref="SkinLayout"/>; beak, legs, comb and
/// eyes have their own slots. Built once and shared by every rooster.
/// </summary>
public sealed class RoosterModel
{
    private static readonly Color White = Color.white;

    private RoosterModel()
    {
    }

    /// <summary>
    /// The null! initialisers silence the compiler, so Create must assign each of these properties.
    /// A mesh added here without a matching line there would stay null without a warning.
    /// </summary>
    public Mesh Body { get; private init; } = null!;
    public Mesh Saddle { get; private init; } = null!;
    public Mesh Neck { get; private init; } = null!;
    public Mesh Head { get; private init; } = null!;
    public Mesh Face { get; private init; } = null!;
    public Mesh Eyes { get; private init; } = null!;
    public Mesh Irises { get; private init; } = null!;
    public Mesh Beak { get; private init; } = null!;
    public Mesh Comb { get; private init; } = null!;
    public Mesh Wattle { get; private init; } = null!;
    public Mesh WingLeft { get; private init; } = null!;
    public Mesh WingRight { get; private init; } = null!;
    public Mesh Tail { get; private init; } = null!;
    /// <summary>
    /// From here on one mesh stands for both legs, although the rig has left and right bones. That
    /// works because the leg shapes are symmetrical about x = 0; a lopsided toe or thigh would need
    /// a mirrored twin, as the wings have.
    /// </summary>
    public Mesh Thigh { get; private init; } = null!;
    public Mesh Shank { get; private init; } = null!;
    public Mesh Foot { get; private init; } = null!;
    public Mesh Claws { get; private init; } = null!;
    public Mesh Spur { get; private init; } = null!;

    public static RoosterModel Create() => new()
    {
        Body = Build("rooster_body", b =>
        {
            // The ellipsoid is centred on zero inside At, which supplies position and tilt, so the
            // 14 degree tilt turns it about its own middle and does not swing it round the bone.
            b.At(new Vector3(0, 0, -0.02f), new Vector3(-14, 0, 0), Vector3.One, s => s.Ellipsoid(Vector3.Zero, new Vector3(0.29f, 0.3f, 0.42f), White, 16, 10, SkinLayout.Body));
            // The breast reaches z = 0.19 + 0.25 = 0.44, further forward than the trunk, and so
            // forms the front of the body.
            b.Ellipsoid(BreastCentre, BreastRadii, White, 14, 9, SkinLayout.Body);
            b.Ellipsoid(new Vector3(0, -0.12f, -0.26f), new Vector3(0.2f, 0.17f, 0.21f), White, 12, 8, SkinLayout.Body);
        }),
        Saddle = Build("rooster_saddle", b =>
            b.At(new Vector3(0, 0.15f, -0.2f), new Vector3(-20, 0, 0), Vector3.One, s => s.Ellipsoid(Vector3.Zero, new Vector3(0.21f, 0.15f, 0.27f), White, 14, 8, SkinLayout.Hackle))),
        Neck = Build("rooster_neck", b =>
        {
            b.Tube(new Vector3(0, -0.05f, -0.03f), new Vector3(0, 0.34f, 0.07f), 0.15f, 0.095f, White, 12, false, SkinLayout.Hackle);
            b.Ellipsoid(new Vector3(0, 0.02f, -0.06f), new Vector3(0.2f, 0.21f, 0.19f), White, 14, 8, SkinLayout.Hackle);
        }),
        Head = Build("rooster_head", b => b.Ellipsoid(new Vector3(0, 0, 0.01f), new Vector3(0.105f, 0.115f, 0.135f), White, 14, 9, SkinLayout.Hackle)),
        Face = Build("rooster_face", b =>
        {
            b.Ellipsoid(new Vector3(0.055f, -0.015f, 0.06f), new Vector3(0.05f, 0.06f, 0.065f), White, 10, 6);
            b.Ellipsoid(new Vector3(-0.055f, -0.015f, 0.06f), new Vector3(0.05f, 0.06f, 0.065f), White, 10, 6);
        }),
        Irises = Build("rooster_irises", b =>
        {
            b.Sphere(new Vector3(0.088f, 0.028f, 0.058f), 0.03f, White, 10, 6);
            b.Sphere(new Vector3(-0.088f, 0.028f, 0.058f), 0.03f, White, 10, 6);
        }),
        Eyes = Build("rooster_eyes", b =>
        {
            // These small spheres must stand proud of the irises to be seen. Sideways they reach
            // 0.104 + 0.017 = 0.121, against 0.088 + 0.03 = 0.118 for the iris, so a slightly
            // larger iris would swallow them.
            b.Sphere(new Vector3(0.104f, 0.03f, 0.064f), 0.017f, White, 8, 6);
            b.Sphere(new Vector3(-0.104f, 0.03f, 0.064f), 0.017f, White, 8, 6);
        }),
        Beak = Build("rooster_beak", b =>
        {
            b.Cone(new Vector3(0, 0.005f, -0.03f), new Vector3(0, -0.05f, 0.13f), 0.047f, White, 10);
            // The lower half is thinner and ends at z = 0.08, short of the upper half's 0.13, so
            // the upper tip overhangs it.
            b.Cone(new Vector3(0, -0.03f, -0.02f), new Vector3(0, -0.055f, 0.08f), 0.03f, new Color(0.85f, 0.8f, 0.75f), 8);
        }),
        Comb = Build("rooster_comb", b =>
        {
            float[] heights = [0.07f, 0.105f, 0.125f, 0.11f, 0.08f];
            for (var i = 0; i < heights.Length; i++)
            {
                // Lobes run from front to back, at z = 0.1 down to -0.092. The step of 0.048 is
                // less than a lobe's full depth of 0.06, so neighbours overlap at the base and
                // part towards their tips.
                var z = 0.1f - (i * 0.048f);
                var h = heights[i];
                // Using h * 0.55 as both centre height and vertical radius rests the lobe on y = 0
                // and puts its top at 1.1 * h, about 0.138 for the tallest.
                b.Ellipsoid(new Vector3(0, h * 0.55f, z), new Vector3(0.022f, h * 0.55f, 0.03f), White, 8, 6);
            }

            // A long low ridge joins the lobes. It spans z from -0.14 to 0.14, just beyond the
            // outermost lobes, which end at -0.122 and 0.13.
            b.Ellipsoid(new Vector3(0, 0.02f, 0.0f), new Vector3(0.026f, 0.045f, 0.14f), White, 10, 6);
        }),
        Wattle = Build("rooster_wattle", b =>
        {
            b.Ellipsoid(new Vector3(0.024f, -0.035f, 0), new Vector3(0.028f, 0.065f, 0.036f), White, 8, 6);
            b.Ellipsoid(new Vector3(-0.024f, -0.035f, 0), new Vector3(0.028f, 0.065f, 0.036f), White, 8, 6);
        }),
        WingLeft = Build("rooster_wing_l", Wing),
        WingRight = Build("rooster_wing_r", b => b.At(Vector3.Zero, Vector3.Zero, new Vector3(-1, 1, 1), Wing)),
        Tail = Build("rooster_tail", TailFeathers),
        Thigh = Build("rooster_thigh", b => b.Ellipsoid(new Vector3(0, -0.1f, 0), new Vector3(0.11f, 0.18f, 0.135f), White, 12, 8, SkinLayout.Body)),
        Shank = Build("rooster_shank", b =>
        {
            b.Tube(Vector3.Zero, new Vector3(0, -0.31f, 0), 0.048f, 0.038f, White, 8);
            // The joint sphere is wider than the tube's 0.048 radius, so it rounds off the upper
            // end where the shank bends against the thigh.
            b.Sphere(new Vector3(0, -0.02f, 0), 0.055f, White, 8, 6);
        }),
        Foot = Build("rooster_foot", b =>
        {
            b.Sphere(new Vector3(0, -0.02f, 0), 0.036f, White, 8, 6);
            foreach (var toe in Toes)
            {
                // Toes start inside the sphere above, which hides where the four tubes meet.
                b.Tube(new Vector3(0, -0.025f, 0), toe, 0.026f, 0.014f, White, 7);
            }
        }),
        Claws = Build("rooster_claws", b =>
        {
            foreach (var toe in Toes)
            {
                // Dropping Y gives the toe's horizontal direction, so the claw carries on outwards
                // from the tip and then dips. The middle toe's claw runs from (0, -0.055, 0.175)
                // to (0, -0.067, 0.215). A toe straight below the origin would have no direction
                // and yield NaN.
                var dir = Vector3.Normalize(toe with { Y = 0 });
                b.Cone(toe, toe + (dir * 0.04f) + new Vector3(0, -0.012f, 0), 0.013f, White, 6);
            }
        }),
        Spur = Build("rooster_spur", b => b.Cone(Vector3.Zero, new Vector3(0, -0.025f, -0.1f), 0.019f, White, 7)),
    };

    /// <summary>The full breast, in body space: where the necklaces drape.</summary>
    internal static readonly Vector3 BreastCentre = new(0, 0.03f, 0.19f);

    internal static readonly Vector3 BreastRadii = new(0.26f, 0.29f, 0.25f);

    /// <summary>Toe tips in the foot bone's space: three forward, one back.</summary>
    internal static readonly Vector3[] Toes =
    [
        new(-0.065f, -0.055f, 0.15f),
        new(0f, -0.055f, 0.175f),
        new(0.065f, -0.055f, 0.15f),
        new(0f, -0.05f, -0.085f),
    ];

    /// <summary>
    /// Draws the wing for one side. The other side runs this same method inside an At with X scaled
    /// by -1, so a change here reaches both wings, and the nested At calls have to combine their
    /// transforms.
    /// </summary>
    private static void Wing(MeshBuilder b)
    {
        b.At(new Vector3(0f, -0.03f, -0.08f), new Vector3(-14, 5, 0), Vector3.One, s => s.Ellipsoid(Vector3.Zero, new Vector3(0.045f, 0.16f, 0.3f), White, 12, 8, SkinLayout.Wing));
        for (var i = 0; i < 4; i++)
        {
            var pos = new Vector3(0.02f, -0.12f + (i * 0.03f), -0.24f + (i * 0.02f));
            // Going up and forward from the lowest feather, lengths shrink from 0.3 to 0.21 and
            // the pitch moves from -8 to 7 degrees, which fans them. The lambda reads the loop
            // variable i, so it has to run before the loop moves on.
            b.At(pos, new Vector3(-8 + (i * 5), 180, 90), Vector3.One, s => s.Blade(0.3f - (i * 0.03f), 0.11f, White, White.Scaled(0.85f), 0.4f, 5, SkinLayout.Wing));
        }
    }

    private static void TailFeathers(MeshBuilder b)
    {
        for (var i = 0; i < 7; i++)
        {
            // Runs from -1 through 0 to 1 across the seven feathers; the float divisor avoids
            // integer division. The middle feather gets length 0.78, pitch -62 and yaw 180, while
            // the outermost get 0.52, -40 and 154 or 206, so the fan is tallest in the centre.
            var spread = (i - 3) / 3f;
            var length = 0.78f - (MathF.Abs(spread) * 0.26f);
            var pitch = -62f + (MathF.Abs(spread) * 22f);
            var yaw = 180f + (spread * 26f);
            b.At(new Vector3(spread * 0.05f, 0, 0), new Vector3(pitch, yaw, 90 + (spread * 12f)), Vector3.One, s => s.Blade(length, 0.14f, White, White.Scaled(0.8f), 0.35f, 7, SkinLayout.Tail, -0.35f));
        }

        // A second row of five shorter blades of equal length sits slightly lower and further
        // forward, at a shallower pitch, and fills in the root of the long fan.
        for (var i = 0; i < 5; i++)
        {
            var spread = (i - 2) / 2f;
            b.At(new Vector3(spread * 0.08f, -0.04f, 0.02f), new Vector3(-25f, 180f + (spread * 30f), 90 + (spread * 20f)), Vector3.One, s => s.Blade(0.38f, 0.13f, White, White.Scaled(0.85f), 0.4f, 5, SkinLayout.Tail, -0.15f));
        }
    }

    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    }
}
