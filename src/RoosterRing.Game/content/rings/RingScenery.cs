/*
 * Draws a theme's scenery into one MeshBuilder, in rings of repeated props outside the stands.
 * Build picks the props, distances and counts by theme; Place works out each copy's angle, skips
 * those in front of the viewer and calls the prop's method in a local frame whose +Z points at the
 * ring. Prop methods therefore draw around their own origin, with the side to be seen on +Z, and
 * vary by the index they receive. They start drawing without choosing a slot, so one that switches
 * to the glowing slot must set it back to 0 before it returns.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// The scenery around a ring's stands, by theme: huts, hay and palms for the village; cacti, rocks and dunes for the
/// desert; pines and snowbanks for the snow ring; light trusses and neon signs for the night ring; floodlight towers
/// and big screens for the stadium. Slot 0 is lit and vertex-coloured, slot 1 glows. Given a viewer's bearing (degrees
/// round the ring's own +Z), the scenery leaves that side open so that nothing stands between the viewer and the ring.
/// </summary>
public static class RingScenery
{
    /// <summary>Half the width, in degrees, of the open side kept for a viewer.</summary>
    public const float ViewerGap = 35f;

    public static void Build(MeshBuilder b, RingTheme theme, float outer, int seed, float? viewerBearing = null)
    {
        ArgumentNullException.ThrowIfNull(theme);
        // Passes the viewer's bearing along with every row of props, so that no case can forget
        // the open side. The salt differs from row to row, which keeps their jitters from lining
        // up.
        void Around(MeshBuilder s, float radius, int count, int salt, Action<MeshBuilder, int> prop, float jitter = 12f, float startDegrees = 20f) =>
            Place(s, radius, count, salt, prop, jitter, startDegrees, viewerBearing);

        // A theme with RingProps.None matches no case and adds nothing.
        switch (theme.Props)
        {
            case RingProps.Village:
                Around(b, outer + 2.5f, 6, seed, (s, i) => Hut(s, i));
                Around(b, outer + 1.2f, 10, seed + 1, (s, _) => HayBale(s), 18f);
                Around(b, outer + 5.5f, 7, seed + 2, (s, i) => Palm(s, i), 30f);
                break;
            case RingProps.Desert:
                Around(b, outer + 2f, 9, seed, (s, i) => Cactus(s, i));
                Around(b, outer + 4f, 8, seed + 1, (s, i) => Rock(s, i), 20f);
                // The remainder gives dunes of 1.2, 1.7 and 2.2 in turn, so neighbours differ.
                Around(b, outer + 9f, 6, seed + 2, (s, i) => s.Ellipsoid(Vector3.Zero, new Vector3(5f, 1.2f + (i % 3 * 0.5f), 3f), Color.FromHex("#E8C185"), 12, 6), 10f);
                break;
            case RingProps.Snow:
                Around(b, outer + 2.2f, 12, seed, (s, i) => Pine(s, i));
                Around(b, outer + 0.8f, 10, seed + 1, (s, i) => s.Ellipsoid(Vector3.Zero, new Vector3(1.4f, 0.5f + (i % 2 * 0.2f), 1f), Color.FromHex("#F4FAFF"), 10, 6), 15f);
                Around(b, outer + 6f, 9, seed + 2, (s, i) => Pine(s, i + 3), 25f);
                break;
            case RingProps.Night:
                // No jitter and a start of 45 degrees put the trusses exactly on the diagonals,
                // with the signs of the next row between them at 0, 90, 180 and 270. For a viewer
                // at bearing 0, the sign at 0 is left out while the trusses at 45 and 315 stay.
                Around(b, outer + 1.5f, 4, seed, (s, i) => Truss(s, i), 0f, 45f);
                Around(b, outer + 3f, 4, seed + 1, (s, i) => NeonSign(s, i), 0f, 0f);
                break;
            case RingProps.Stadium:
                Around(b, outer + 1.5f, 4, seed, (s, _) => Floodlight(s), 0f, 45f);
                Around(b, outer + 2.5f, 2, seed + 1, (s, _) => Screen(s), 0f, 0f);
                // Sixteen banners stand 22.5 degrees apart. Starting at half a step places them
                // evenly on both sides of each axis.
                Around(b, outer + 0.3f, 16, seed + 2, (s, i) => Banner(s, i), 0f, 11.25f);
                break;
        }
    }

    /// <summary>
    /// Places copies of a prop evenly around a circle (facing the ring), each nudged by a jitter in degrees, leaving
    /// out those on the viewer's side.
    /// </summary>
    private static void Place(MeshBuilder b, float radius, int count, int seed, Action<MeshBuilder, int> prop, float jitter, float startDegrees, float? viewerBearing)
    {
        for (var i = 0; i < count; i++)
        {
            // Six props starting at 20 stand near 20, 80, 140 degrees and so on. For hash values
            // from 0 to 1, a jitter of 12 shifts each by at most 6 degrees. The hash depends only
            // on index and seed, so the layout repeats at every build.
            var degrees = startDegrees + (i * 360f / count) + ((Noise.Hash(i, seed, 91) - 0.5f) * jitter);
            // The difference is wrapped before the test, so that the gap works across 0 degrees: a
            // prop at 350 seen from 10 differs by 340, which wraps to -20 and is skipped. A
            // skipped prop does not shift the others or their indices. Without a bearing nothing
            // is left out.
            if (viewerBearing is { } viewer && MathF.Abs(Wrap(degrees - viewer)) < ViewerGap)
            {
                continue;
            }

            var a = degrees * MathF.PI / 180f;
            // The same jitter also varies the distance, by up to 0.3 for a jitter of 12. Rows with
            // zero jitter stay exactly on their circle.
            var r = radius + ((Noise.Hash(i, seed, 92) - 0.5f) * jitter * 0.05f);
            // The lambda would capture the loop variable itself, so a copy fixes the index of this
            // pass.
            var index = i;
            // Adding 180 degrees turns the prop's +Z back towards the centre.
            b.At(new Vector3(MathF.Sin(a) * r, 0, MathF.Cos(a) * r), new Vector3(0, degrees + 180f, 0), Vector3.One, s => prop(s, index));
        }
    }

    /// <summary>An angle brought into −180..180 degrees.</summary>
    private static float Wrap(float degrees) => degrees - (360f * MathF.Round(degrees / 360f));

    private static void Hut(MeshBuilder b, int i)
    {
        var wall = i % 2 == 0 ? Color.FromHex("#C9A27A") : Color.FromHex("#B88B5C");
        b.Prism(Vector3.Zero, 1.3f, 1.6f, 8, wall, wall.Scaled(0.9f));
        // The roof starts at 1.55, just below the wall's top at 1.6, so no gap shows, and its
        // radius of 1.75 overhangs the wall's 1.3.
        b.Cone(new Vector3(0, 1.55f, 0), new Vector3(0, 3.1f, 0), 1.75f, Color.FromHex("#D9B45A"), 10);
        b.Box(new Vector3(0, 0.55f, 1.26f), new Vector3(0.6f, 1.1f, 0.08f), Color.FromHex("#5A3A22"));
    }

    private static void HayBale(MeshBuilder b) =>
        b.Tube(new Vector3(-0.5f, 0.4f, 0), new Vector3(0.5f, 0.4f, 0), 0.4f, 0.4f, Color.FromHex("#E3C27A"), 10);

    private static void Palm(MeshBuilder b, int i)
    {
        var height = 3.5f + (i % 3 * 0.6f);
        b.Tube(Vector3.Zero, new Vector3(0.3f, height, 0.1f), 0.16f, 0.1f, Color.FromHex("#8A6236"), 7);
        for (var leaf = 0; leaf < 7; leaf++)
        {
            var yaw = leaf * 360f / 7f;
            // The leaves start from the same point where the leaning trunk ends, so the two
            // positions must change together. Seven equal steps of about 51 degrees close the
            // crown.
            b.At(new Vector3(0.3f, height, 0.1f), new Vector3(30, yaw, 0), Vector3.One, s => s.Blade(1.7f, 0.5f, Color.FromHex("#3E8E3A"), Color.FromHex("#6CC24A"), 0.4f, 5, null, 0.15f));
        }
    }

    private static void Cactus(MeshBuilder b, int i)
    {
        var green = Color.FromHex("#4E8F3A");
        var height = 1.6f + (i % 3 * 0.5f);
        b.Tube(Vector3.Zero, new Vector3(0, height, 0), 0.22f, 0.2f, green, 8);
        b.Sphere(new Vector3(0, height, 0), 0.2f, green, 8, 5);
        var side = i % 2 == 0 ? 1f : -1f;
        // The arm is two tubes sharing an elbow at the same coordinates, first outwards and then
        // up. Even indices grow it on +X, odd ones on -X.
        b.Tube(new Vector3(0, height * 0.5f, 0), new Vector3(side * 0.5f, height * 0.55f, 0), 0.12f, 0.12f, green, 6, false);
        b.Tube(new Vector3(side * 0.5f, height * 0.55f, 0), new Vector3(side * 0.55f, height * 0.85f, 0), 0.12f, 0.1f, green, 6);
        b.Sphere(new Vector3(0, height + 0.15f, 0), 0.08f, Color.FromHex("#FF6F91"), 6, 4);
    }

    private static void Rock(MeshBuilder b, int i) =>
        b.Ellipsoid(new Vector3(0, 0.2f, 0), new Vector3(0.9f + (i % 3 * 0.3f), 0.6f + (i % 2 * 0.3f), 0.8f), Color.FromHex("#A0785A"), 7, 5);

    private static void Pine(MeshBuilder b, int i)
    {
        var scale = 1f + (i % 3 * 0.25f);
        b.Tube(Vector3.Zero, new Vector3(0, 0.8f * scale, 0), 0.15f, 0.12f, Color.FromHex("#6B4A2B"), 6);
        for (var tier = 0; tier < 3; tier++)
        {
            // At scale 1 the tiers start at 0.6, 1.4 and 2.2 and are 1.3 tall, so each reaches 0.5
            // into the next and the trunk, 0.8 tall, ends inside the lowest.
            var y = (0.6f + (tier * 0.8f)) * scale;
            var r = (1.2f - (tier * 0.3f)) * scale;
            b.Cone(new Vector3(0, y, 0), new Vector3(0, y + (1.3f * scale), 0), r, Color.FromHex("#2E6B4A"), 9);
            // The snow cap must lie just outside the green cone. At 0.75 of its 1.3 height the
            // cone has narrowed to about 0.42 of its radius, so 0.45 covers it, and the tip at
            // 1.32 clears the green one.
            b.Cone(new Vector3(0, y + (0.75f * scale), 0), new Vector3(0, y + (1.32f * scale), 0), r * 0.45f, Color.FromHex("#F4FAFF"), 9);
        }
    }

    private static void Truss(MeshBuilder b, int i)
    {
        var metal = Color.FromHex("#3A3F4B");
        for (var corner = 0; corner < 4; corner++)
        {
            // The parity picks x and the half picks z, so the four passes cover the four corners.
            var x = corner % 2 == 0 ? -0.25f : 0.25f;
            var z = corner < 2 ? -0.25f : 0.25f;
            b.Tube(new Vector3(x, 0, z), new Vector3(x, 6f, z), 0.05f, 0.05f, metal, 5);
        }

        b.Box(new Vector3(0, 6.05f, 0), new Vector3(0.7f, 0.15f, 0.7f), metal);
        b.Slot = 1;
        Color[] colors = [Color.FromHex("#FF3DA5"), Color.FromHex("#00E5FF"), Color.FromHex("#FFE600"), Color.FromHex("#B36BFF")];
        b.Sphere(new Vector3(0, 6.3f, 0.2f), 0.3f, colors[i % colors.Length], 10, 6);
        b.Slot = 0;
    }

    private static void NeonSign(MeshBuilder b, int i)
    {
        Color[] colors = [Color.FromHex("#FF3DA5"), Color.FromHex("#00E5FF"), Color.FromHex("#FFE600"), Color.FromHex("#B36BFF")];
        // The panel's front lies at z = 0.075, which is where the glowing strips and bars begin,
        // so they stand out from it by 0.05.
        b.Box(new Vector3(0, 2.2f, 0), new Vector3(3.2f, 1.2f, 0.15f), Color.FromHex("#14172A"));
        b.Tube(new Vector3(-1.2f, 0, 0.1f), new Vector3(-1.2f, 1.6f, 0.1f), 0.06f, 0.06f, Color.FromHex("#3A3F4B"), 5);
        b.Tube(new Vector3(1.2f, 0, 0.1f), new Vector3(1.2f, 1.6f, 0.1f), 0.06f, 0.06f, Color.FromHex("#3A3F4B"), 5);
        b.Slot = 1;
        var c = colors[i % colors.Length];
        b.Box(new Vector3(0, 2.72f, 0.1f), new Vector3(3f, 0.07f, 0.05f), c);
        b.Box(new Vector3(0, 1.68f, 0.1f), new Vector3(3f, 0.07f, 0.05f), c);
        for (var k = 0; k < 5; k++)
        {
            // Adding the bar number to the sign's index starts each sign on another colour. With
            // four colours and five bars, the last bar repeats the first.
            b.Box(new Vector3(-1.1f + (k * 0.55f), 2.2f, 0.1f), new Vector3(0.3f, 0.6f, 0.05f), colors[(i + k) % colors.Length]);
        }

        b.Slot = 0;
    }

    private static void Floodlight(MeshBuilder b)
    {
        b.Prism(Vector3.Zero, 0.3f, 9f, 6, Color.FromHex("#8A93A6"));
        b.Box(new Vector3(0, 9.3f, 0), new Vector3(2.4f, 1.4f, 0.3f), Color.FromHex("#5A6478"));
        b.Slot = 1;
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                // The lamps reach z = 0.195, in front of the housing's face at 0.15, so they are
                // not swallowed by it.
                b.Box(new Vector3(-0.85f + (col * 0.57f), 9f + (row * 0.6f), 0.17f), new Vector3(0.45f, 0.45f, 0.05f), Color.FromHex("#FFFBE6"));
            }
        }

        b.Slot = 0;
    }

    private static void Screen(MeshBuilder b)
    {
        b.Box(new Vector3(0, 4.5f, 0), new Vector3(5.4f, 3.2f, 0.3f), Color.FromHex("#1B2238"));
        b.Prism(new Vector3(-1.8f, 0, -0.2f), 0.18f, 3f, 6, Color.FromHex("#5A6478"));
        b.Prism(new Vector3(1.8f, 0, -0.2f), 0.18f, 3f, 6, Color.FromHex("#5A6478"));
        b.Slot = 1;
        // The layers are stacked towards the viewer: frame to 0.15, picture to 0.19, yellow bar to
        // 0.22. Coinciding faces would flicker.
        b.Box(new Vector3(0, 4.5f, 0.17f), new Vector3(5f, 2.8f, 0.04f), Color.FromHex("#3A7BD5"));
        b.Box(new Vector3(0, 4.5f, 0.2f), new Vector3(3.2f, 0.6f, 0.04f), Color.FromHex("#FFC83D"));
        b.Slot = 0;
    }

    private static void Banner(MeshBuilder b, int i)
    {
        Color[] colors = [Color.FromHex("#E53935"), Color.FromHex("#FFC83D"), Color.FromHex("#1E88E5"), Color.FromHex("#43A047")];
        // The four colours repeat around the sixteen banners, so banners a quarter turn apart
        // match.
        b.Box(new Vector3(0, 0.6f, 0), new Vector3(1.6f, 1.2f, 0.06f), colors[i % colors.Length]);
    }
}
