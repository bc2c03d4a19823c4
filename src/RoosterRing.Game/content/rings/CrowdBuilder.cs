using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// Stepped stands around a ring and the crowd on them: rows of low-poly spectators in bright shirts, some in hats,
/// some waving flags, seated unevenly so the crowd never looks tiled. Stands go on four sides of a square ring
/// (corners left open) or all round a pit. A density below one leaves more seats empty, the same seats at every
/// build, so a lighter quality level draws fewer spectators.
/// </summary>
public static class CrowdBuilder
{
    private const float RowDepth = 0.85f;
    private const float RowRise = 0.42f;

    private static readonly Color[] Shirts =
    [
        Color.FromHex("#E53935"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"), Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA"),
        Color.FromHex("#FB8C00"), Color.FromHex("#F5F5F5"), Color.FromHex("#00ACC1"), Color.FromHex("#6D4C41"), Color.FromHex("#D81B60"),
    ];

    private static readonly Color[] Skins =
    [
        Color.FromHex("#F1C27D"), Color.FromHex("#E0AC69"), Color.FromHex("#C68642"), Color.FromHex("#8D5524"), Color.FromHex("#FFDBAC"),
    ];

    /// <summary>
    /// Adds the stand steps to <paramref name="stands"/> and the spectators to <paramref name="crowd"/>;
    /// <paramref name="density"/> (0..1) is the share of the seats a full crowd fills that stay taken.
    /// </summary>
    public static void Build(MeshBuilder stands, MeshBuilder crowd, RingShape shape, float radius, int rows, Color standColor, int seed, float density = 1f)
    {
        if (shape == RingShape.Square)
        {
            for (var side = 0; side < 4; side++)
            {
                var yaw = side * 90f;
                stands.At(Vector3.Zero, new Vector3(0, yaw, 0), Vector3.One, s => SquareSide(s, radius, rows, standColor));
                crowd.At(Vector3.Zero, new Vector3(0, yaw, 0), Vector3.One, c => SquareCrowd(c, radius, rows, seed + (side * 101), density));
            }
        }
        else
        {
            for (var sector = 0; sector < 8; sector++)
            {
                var yaw = sector * 45f;
                stands.At(Vector3.Zero, new Vector3(0, yaw, 0), Vector3.One, s => PitSector(s, radius, rows, standColor));
                crowd.At(Vector3.Zero, new Vector3(0, yaw, 0), Vector3.One, c => PitCrowd(c, radius, rows, seed + (sector * 37), density));
            }
        }
    }

    /// <summary>The outer edge of the stands, from the ring's centre.</summary>
    public static float OuterRadius(float radius, int rows) => radius + (rows * RowDepth);

    private static void SquareSide(MeshBuilder b, float radius, int rows, Color color)
    {
        for (var row = 0; row < rows; row++)
        {
            var z = radius + (row * RowDepth) + (RowDepth / 2f);
            var height = RowRise * (row + 1);
            var half = radius * 0.82f + (row * RowDepth * 0.5f);
            var tone = row % 2 == 0 ? color : color.Scaled(0.88f);
            b.Box(new Vector3(0, height / 2f, z), new Vector3(half * 2f, height, RowDepth), tone);
        }
    }

    private static void SquareCrowd(MeshBuilder b, float radius, int rows, int seed, float density)
    {
        for (var row = 0; row < rows; row++)
        {
            var z = radius + (row * RowDepth) + (RowDepth * 0.45f);
            var y = RowRise * (row + 1);
            var half = (radius * 0.82f) + (row * RowDepth * 0.5f) - 0.3f;
            var count = (int)(half * 2f / 0.62f);
            for (var i = 0; i <= count; i++)
            {
                var x = -half + (i * (half * 2f / count));
                Person(b, new Vector3(x, y, z), 180f, seed + (row * 997) + i, density);
            }
        }
    }

    private static void PitSector(MeshBuilder b, float radius, int rows, Color color)
    {
        for (var row = 0; row < rows; row++)
        {
            var r0 = radius + (row * RowDepth);
            var r1 = r0 + RowDepth;
            var height = RowRise * (row + 1);
            var tone = row % 2 == 0 ? color : color.Scaled(0.88f);
            var a0 = -22.5f * MathF.PI / 180f;
            var a1 = 22.5f * MathF.PI / 180f;
            Vector3 P(float r, float a, float y) => new(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
            b.Face([P(r0, a0, height), P(r1, a0, height), P(r1, a1, height), P(r0, a1, height)], tone);
            b.Face([P(r0, a1, 0), P(r0, a0, 0), P(r0, a0, height), P(r0, a1, height)], tone.Scaled(0.8f));
            b.Face([P(r1, a0, 0), P(r1, a1, 0), P(r1, a1, height), P(r1, a0, height)], tone.Scaled(0.75f));
        }
    }

    private static void PitCrowd(MeshBuilder b, float radius, int rows, int seed, float density)
    {
        for (var row = 0; row < rows; row++)
        {
            var r = radius + (row * RowDepth) + (RowDepth * 0.45f);
            var y = RowRise * (row + 1);
            var arc = r * (45f * MathF.PI / 180f);
            var count = Math.Max(2, (int)(arc / 0.62f));
            for (var i = 0; i < count; i++)
            {
                var a = (-22.5f + ((i + 0.5f) * 45f / count)) * MathF.PI / 180f;
                Person(b, new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r), 180f + (a * 180f / MathF.PI), seed + (row * 991) + i, density);
            }
        }
    }

    /// <summary>One spectator facing the ring (yaw in degrees), or an empty seat now and then (more often below full density).</summary>
    private static void Person(MeshBuilder b, Vector3 seat, float yaw, int seed, float density)
    {
        if (Noise.Hash(seed, 1, 71) < 0.12f || Noise.Hash(seed, 13, 83) >= density)
        {
            return;
        }

        var shirt = Shirts[(int)(Noise.Hash(seed, 2, 72) * Shirts.Length) % Shirts.Length];
        var skin = Skins[(int)(Noise.Hash(seed, 3, 73) * Skins.Length) % Skins.Length];
        var jitter = new Vector3((Noise.Hash(seed, 4, 74) - 0.5f) * 0.18f, 0, (Noise.Hash(seed, 5, 75) - 0.5f) * 0.12f);
        var scale = 0.9f + (Noise.Hash(seed, 6, 76) * 0.25f);
        var standing = Noise.Hash(seed, 7, 77) > 0.7f;
        b.At(seat + jitter, new Vector3(0, yaw, 0), new Vector3(scale), p =>
        {
            var lift = standing ? 0.22f : 0f;
            p.Prism(new Vector3(0, lift, 0), 0.17f, 0.46f, 6, shirt, shirt.Scaled(0.9f));
            p.Sphere(new Vector3(0, lift + 0.6f, 0), 0.13f, skin, 7, 5);
            if (Noise.Hash(seed, 8, 78) > 0.75f)
            {
                p.Cone(new Vector3(0, lift + 0.68f, 0), new Vector3(0, lift + 0.86f, 0), 0.14f, Shirts[(int)(Noise.Hash(seed, 9, 79) * Shirts.Length) % Shirts.Length], 6);
            }

            if (standing)
            {
                var armUp = Noise.Hash(seed, 10, 80) > 0.4f;
                p.Tube(new Vector3(0.16f, lift + 0.4f, 0), new Vector3(0.26f, lift + (armUp ? 0.85f : 0.15f), 0.05f), 0.045f, 0.04f, shirt, 5, false);
                if (armUp && Noise.Hash(seed, 11, 81) > 0.6f)
                {
                    p.Box(new Vector3(0.36f, lift + 0.92f, 0.05f), new Vector3(0.22f, 0.14f, 0.01f), Shirts[(int)(Noise.Hash(seed, 12, 82) * Shirts.Length) % Shirts.Length]);
                }
            }
        });
    }
}
