using System.Collections.Concurrent;
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>
/// The six rings of the ring screen, each a raised square ring with corner posts, three ropes a side, an apron
/// and crowd stands on three sides, in its own colours. The floor is at y = 0; the stage reaches down to
/// <c>-depth</c> so that each ring stands on the ground below it.
/// </summary>
internal static class RingModels
{
    public const float HalfSize = 3.6f;

    public static readonly IReadOnlyList<RingTheme> Themes =
    [
        new("Classic", Color.FromHex("#E9E4D8"), Color.FromHex("#C0392B"), Color.FromHex("#D9D9D9"), Color.FromHex("#E53935"), Color.FromHex("#37474F"), Color.FromHex("#6FAE4A")),
        new("Village Pit", Color.FromHex("#D8B07A"), Color.FromHex("#8D6238"), Color.FromHex("#6E4528"), Color.FromHex("#E8C45A"), Color.FromHex("#A0703F"), Color.FromHex("#7FB24E")),
        new("Desert", Color.FromHex("#F1D29A"), Color.FromHex("#D9822B"), Color.FromHex("#A0522D"), Color.FromHex("#2E86AB"), Color.FromHex("#C49A6C"), Color.FromHex("#E6C07B")),
        new("Snow Ring", Color.FromHex("#F4F9FF"), Color.FromHex("#5DADE2"), Color.FromHex("#D6EAF8"), Color.FromHex("#1F618D"), Color.FromHex("#AAB7C4"), Color.FromHex("#EAF2F8")),
        new("Night Lights", Color.FromHex("#2C2F48"), Color.FromHex("#8E44FF"), Color.FromHex("#1B1D2E"), Color.FromHex("#00E5FF"), Color.FromHex("#222433"), Color.FromHex("#3A4A3A")),
        new("Stadium", Color.FromHex("#2E7D32"), Color.FromHex("#F2C14E"), Color.FromHex("#ECEFF1"), Color.FromHex("#FFFFFF"), Color.FromHex("#1565C0"), Color.FromHex("#5E9E45")),
    ];

    private static readonly Color[] Crowd =
    [
        Color.FromHex("#E53935"), Color.FromHex("#FDD835"), Color.FromHex("#1E88E5"), Color.FromHex("#43A047"),
        Color.FromHex("#FB8C00"), Color.FromHex("#8E24AA"), Color.FromHex("#F5F5F5"), Color.FromHex("#6D4C41"),
    ];

    // Made once per ring and shared by every later visit of the ring screen, as the other generated content is.
    private static readonly ConcurrentDictionary<(RingTheme Theme, float Depth, int Seed), Mesh> Made = new();

    public static Mesh Build(RingTheme theme, float depth, int seed) =>
        Made.GetOrAdd((theme, depth, seed), static key => Make(key.Theme, key.Depth, key.Seed));

    private static Mesh Make(RingTheme theme, float depth, int seed)
    {
        var b = new MeshBuilder();
        var s = HalfSize;
        b.Box(new Vector3(0, -depth / 2f, 0), new Vector3((s * 2) + 0.8f, depth, (s * 2) + 0.8f), theme.Apron);
        b.Box(new Vector3(0, 0.03f, 0), new Vector3(s * 2, 0.06f, s * 2), theme.Floor);
        b.Box(new Vector3(0, 0.065f, 0), new Vector3(1.6f, 0.01f, 1.6f), theme.Apron.Scaled(1.1f));
        Vector3[] corners = [new(-s, 0, -s), new(s, 0, -s), new(s, 0, s), new(-s, 0, s)];
        foreach (var corner in corners)
        {
            b.Prism(corner, 0.16f, 1.7f, 8, theme.Post);
            b.Sphere(corner + new Vector3(0, 1.75f, 0), 0.2f, theme.Rope);
        }

        for (var side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            foreach (var height in new[] { 0.55f, 1f, 1.45f })
            {
                b.Tube(from + new Vector3(0, height, 0), to + new Vector3(0, height, 0), 0.045f, 0.045f, theme.Rope, 6, false);
            }
        }

        for (var side = 0; side < 3; side++)
        {
            Stand(b, theme, side, depth, seed + side);
        }

        return b.Build("Ring " + theme.Name);
    }

    /// <summary>Three rows of benches with a crowd behind one side of the ring (sides 0..2: back, left, right).</summary>
    private static void Stand(MeshBuilder b, RingTheme theme, int side, float depth, int seed)
    {
        var yaw = side switch { 0 => 0f, 1 => 90f, _ => -90f };
        b.At(Vector3.Zero, new Vector3(0, yaw, 0), Vector3.One, stand =>
        {
            for (var row = 0; row < 3; row++)
            {
                var z = HalfSize + 2.2f + (row * 1.1f);
                var top = -0.4f + (row * 0.6f);
                stand.Box(new Vector3(0, (top - depth) / 2f, z), new Vector3(9.5f, top + depth, 1.1f), theme.Stand.Scaled(1f - (row * 0.08f)));
                for (var seat = 0; seat < 11; seat++)
                {
                    var hash = (int)((uint)((seed * 73856093) ^ (row * 19349663) ^ (seat * 83492791)) % 100);
                    if (hash < 22)
                    {
                        continue;
                    }

                    var color = Crowd[hash % Crowd.Length];
                    var x = -4.2f + (seat * 0.84f);
                    stand.Ellipsoid(new Vector3(x, top + 0.32f, z), new Vector3(0.24f, 0.32f, 0.2f), color, 8, 5);
                    stand.Sphere(new Vector3(x, top + 0.78f, z), 0.15f, Color.FromHex("#F1C27D"), 8, 5);
                }
            }
        });
    }
}
