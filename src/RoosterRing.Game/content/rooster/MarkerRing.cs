using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Content.Rooster;

/// <summary>
/// The flat ring that lies on the floor round a rooster's feet to say whose it is: a faint tint under the body, a
/// bright band between two dark edges (so it reads on a pale mat and on a dark one alike) and a soft glow outside.
/// The mesh is white and carries the shading in its vertex alpha; its material gives the colour. Built once, shared.
/// </summary>
public static class MarkerRing
{
    /// <summary>The bright band's middle, in rooster units: clear of the feet and the tail at rest.</summary>
    public const float Radius = 0.66f;

    private const int Segments = 56;

    private static readonly Color Clear = Color.white.WithAlpha(0f);
    private static readonly Color Edge = new(0.08f, 0.08f, 0.1f, 0.85f);
    private static readonly Color Band = Color.white.WithAlpha(0.95f);

    /// <summary>Each band from the centre out: its inner and outer radius and the vertex colour at each.</summary>
    private static readonly (float From, Color Inner, float To, Color Outer)[] Bands =
    [
        (0.3f, Clear, 0.56f, Color.white.WithAlpha(0.22f)),
        (0.56f, Edge, 0.59f, Edge),
        (0.59f, Band, 0.73f, Band),
        (0.73f, Edge, 0.76f, Edge),
        (0.76f, Color.white.WithAlpha(0.45f), 0.88f, Clear),
    ];

    private static readonly Lazy<Mesh> Shared = new(Build);

    public static Mesh Mesh => Shared.Value;

    /// <summary>How much the fights' sun and ambient light brighten a flat floor (about 1.4 times).</summary>
    private const float FloorLight = 1.4f;

    /// <summary>A see-through material that shows the colour on a lit fight floor as a bar shows it on screen.</summary>
    public static Material MaterialOf(Color color) =>
        new("MarkerRing") { color = color.Scaled(1f / FloorLight), Shading = ShadingMode.Transparent, Glossiness = 0f };

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        foreach (var (from, inner, to, outer) in Bands)
        {
            var first = b.VertexCount;
            for (var s = 0; s <= Segments; s++)
            {
                var (x, z) = MathF.SinCos(2f * MathF.PI * s / Segments);
                var direction = new Vector3(x, 0f, z);
                b.Vertex(direction * from, Vector3.UnitY, new Vector2(s / (float)Segments, 0f), inner);
                b.Vertex(direction * to, Vector3.UnitY, new Vector2(s / (float)Segments, 1f), outer);
            }

            for (var s = 0; s < Segments; s++)
            {
                var i = first + (2 * s);
                b.Triangle(i, i + 1, i + 3);
                b.Triangle(i, i + 3, i + 2);
            }
        }

        return b.Build("MarkerRing");
    }
}
