/*
 * Appends ready-made shapes to a MeshBuilder, which applies its placement and slot to whatever is
 * added. Curved shapes lay out a grid of shared vertices with analytic normals and then join
 * neighbours by index, while Box and Prism hand corner lists to Face, which computes one normal
 * per face. Because the builder may already hold other shapes, indices are counted from the vertex
 * count on entry or taken from what Vertex returns. Corner order decides which way a face points,
 * so it must change together with the vertex layout. Each public method returns the builder for
 * chaining.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Meshes;

/// <summary>
/// The shapes the game's models are made of. Curved shapes are smooth-shaded with few segments
/// (low-poly silhouettes, soft light); boxes and slabs are flat-shaded. Outward faces wind so that
/// cross(b − a, c − a) points out of the shape.
/// </summary>
public static class MeshShapes
{
    /// <summary>An ellipsoid; u runs around the Y axis, v from the top (0) to the bottom (1) within <paramref name="uv"/>.</summary>
    public static MeshBuilder Ellipsoid(this MeshBuilder b, Vector3 center, Vector3 radii, Color color, int segments = 14, int rings = 9, UvRect? uv = null)
    {
        var region = uv ?? UvRect.Full;
        // Indices below are relative to this, since earlier shapes already occupy the lower
        // numbers.
        var start = b.VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            var y = MathF.Cos(phi);
            var ring = MathF.Sin(phi);
            // Runs one step past the last segment: the closing column repeats the first position
            // but needs u = 1 instead of 0, or the texture would run backwards across the last
            // strip.
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var unit = new Vector3(ring * MathF.Sin(theta), y, ring * MathF.Cos(theta));
                // The surface normal of an ellipsoid is the unit-sphere point divided by the
                // radii, not the direction from the centre, so flattened shapes still shade
                // correctly. No radius may be zero.
                var normal = Vector3.Normalize(unit / radii);
                b.Vertex(center + (unit * radii), normal, region.Lerp(s / (float)segments, r / (float)rings), color);
            }
        }

        var stride = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                // With the default 14 segments a row holds 15 vertices, so r = 1, s = 2 gives a =
                // start + 17, and c = start + 32 lies directly below it.
                var a = start + (r * stride) + s;
                var c = a + stride;
                // At the two poles a whole row shares one position, so one triangle of each quad
                // there has no area.
                b.Quad(a, c, c + 1, a + 1);
            }
        }

        return b;
    }

    /// <summary>
    /// Uses a coarser default grid than Ellipsoid and spreads its UVs over the full range.
    /// </summary>
    public static MeshBuilder Sphere(this MeshBuilder b, Vector3 center, float radius, Color color, int segments = 12, int rings = 8) =>
        b.Ellipsoid(center, new Vector3(radius), color, segments, rings);

    /// <summary>
    /// A tapered tube from <paramref name="from"/> to <paramref name="to"/>, smooth sides, optional flat caps;
    /// u runs around, v along the tube within <paramref name="uv"/>.
    /// </summary>
    public static MeshBuilder Tube(this MeshBuilder b, Vector3 from, Vector3 to, float radiusFrom, float radiusTo, Color color, int segments = 10, bool caps = true, UvRect? uv = null, Color? colorTo = null)
    {
        var region = uv ?? UvRect.Full;
        var axis = to - from;
        var length = axis.Length();
        // Coinciding ends give no direction to divide by, so nothing is added.
        if (length < 1e-6f)
        {
            return b;
        }

        var dir = axis / length;
        // The cross product with Y vanishes when the tube runs nearly along Y, so X takes over as
        // the helper axis from 0.95 upwards.
        var side = Vector3.Cross(dir, MathF.Abs(dir.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX);
        side = Vector3.Normalize(side);
        // Already of unit length, because side and dir are perpendicular unit vectors.
        var up = Vector3.Cross(side, dir);
        // Tilts the side normals towards the narrower end: radii 1 and 0.5 over a length of 2 give
        // 0.25, and equal radii give 0.
        var slope = (radiusFrom - radiusTo) / length;
        var end = colorTo ?? color;
        var start = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var radial = (side * MathF.Cos(theta)) + (up * MathF.Sin(theta));
            var normal = Vector3.Normalize(radial + (dir * slope));
            // Vertices are stored in pairs, the from end at even offsets and the to end at odd
            // ones; the quads below rely on this.
            b.Vertex(from + (radial * radiusFrom), normal, region.Lerp(s / (float)segments, 0f), color);
            b.Vertex(to + (radial * radiusTo), normal, region.Lerp(s / (float)segments, 1f), end);
        }

        for (var s = 0; s < segments; s++)
        {
            var a = start + (s * 2);
            // Goes along the tube first and then around it, which makes the face point outward for
            // this side and up pair.
            b.Quad(a, a + 1, a + 3, a + 2);
        }

        if (caps)
        {
            // Growing angles wind around -dir, so the cap at the from end keeps that order and the
            // one at the to end swaps it.
            Cap(b, from, -dir, side, up, radiusFrom, segments, color, true);
            Cap(b, to, dir, side, up, radiusTo, segments, end, false);
        }

        return b;
    }

    /// <summary>A cone from a base circle to a tip, closed at the base.</summary>
    public static MeshBuilder Cone(this MeshBuilder b, Vector3 baseCenter, Vector3 tip, float radius, Color color, int segments = 10) =>
        b.Tube(baseCenter, tip, radius, 0.0005f, color, segments);

    /// <summary>A flat-shaded box; each face's UVs are its size in units times <paramref name="uvPerUnit"/>.</summary>
    public static MeshBuilder Box(this MeshBuilder b, Vector3 center, Vector3 size, Color color, float uvPerUnit = 1f)
    {
        var h = size / 2f;
        // Corners 0 to 3 go round the -Z side and 4 to 7 repeat them at +Z, so corner i + 4 lies
        // straight across from corner i.
        Span<Vector3> c =
        [
            center + new Vector3(-h.X, -h.Y, -h.Z), center + new Vector3(h.X, -h.Y, -h.Z),
            center + new Vector3(h.X, h.Y, -h.Z), center + new Vector3(-h.X, h.Y, -h.Z),
            center + new Vector3(-h.X, -h.Y, h.Z), center + new Vector3(h.X, -h.Y, h.Z),
            center + new Vector3(h.X, h.Y, h.Z), center + new Vector3(-h.X, h.Y, h.Z),
        ];
        // Face takes its normal from the first three corners, so their order makes each side point
        // outward. The calls go -Z, +Z, -X, +X, +Y, -Y, and each adds four vertices of its own, 24
        // in all, which keeps the edges hard.
        b.Face([c[1], c[0], c[3], c[2]], color, default, uvPerUnit);
        b.Face([c[4], c[5], c[6], c[7]], color, default, uvPerUnit);
        b.Face([c[0], c[4], c[7], c[3]], color, default, uvPerUnit);
        b.Face([c[5], c[1], c[2], c[6]], color, default, uvPerUnit);
        b.Face([c[3], c[7], c[6], c[2]], color, default, uvPerUnit);
        b.Face([c[0], c[1], c[5], c[4]], color, default, uvPerUnit);
        return b;
    }

    /// <summary>A box with bevelled vertical edges (an octagonal prism), for posts and pillars.</summary>
    public static MeshBuilder Prism(this MeshBuilder b, Vector3 bottomCenter, float radius, float height, int sides, Color color, Color? topColor = null)
    {
        var top = topColor ?? color;
        // The span lives on the stack, so the side count should stay small; below three sides Face
        // drops the top.
        Span<Vector3> ring = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            // The half step turns flat sides towards the axes: with four sides the corners sit at
            // 45, 135, 225 and 315 degrees. The radius reaches the corners, so that prism is about
            // 1.41 radii wide.
            var a = (2f * MathF.PI * (i + 0.5f)) / sides;
            ring[i] = new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
        }

        var lift = new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var p0 = bottomCenter + ring[i];
            var p1 = bottomCenter + ring[(i + 1) % sides];
            b.Face([p1, p0, p0 + lift, p1 + lift], color);
        }

        Span<Vector3> cap = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            // The ring runs from X towards Z, which would face down; reading it backwards makes
            // the top face up. The underside gets no face.
            cap[i] = bottomCenter + lift + ring[sides - 1 - i];
        }

        b.Face(cap, top);
        return b;
    }

    /// <summary>An upward-facing rectangle in the XZ plane with UVs 0..1 across it (floors, mats, signs lying flat).</summary>
    public static MeshBuilder FloorQuad(this MeshBuilder b, Vector3 center, Vector2 size, Color color, UvRect? uv = null)
    {
        var region = uv ?? UvRect.Full;
        var h = size / 2f;
        // The second component of size is the depth along Z. V is 1 at the -Z edge and 0 at the +Z
        // edge.
        var i0 = b.Vertex(center + new Vector3(-h.X, 0, -h.Y), Vector3.UnitY, region.Lerp(0, 1), color);
        var i1 = b.Vertex(center + new Vector3(h.X, 0, -h.Y), Vector3.UnitY, region.Lerp(1, 1), color);
        var i2 = b.Vertex(center + new Vector3(h.X, 0, h.Y), Vector3.UnitY, region.Lerp(1, 0), color);
        var i3 = b.Vertex(center + new Vector3(-h.X, 0, h.Y), Vector3.UnitY, region.Lerp(0, 0), color);
        // Stepping to +Z before +X makes the normal point up; i0, i1, i2, i3 would face down.
        b.Quad(i0, i3, i2, i1);
        return b;
    }

    /// <summary>An upward-facing disc in the XZ plane; UVs map the disc's square of width 2r onto 0..1.</summary>
    public static MeshBuilder Disc(this MeshBuilder b, Vector3 center, float radius, Color color, int segments = 32)
    {
        var mid = b.Vertex(center, Vector3.UnitY, new Vector2(0.5f, 0.5f), color);
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var a = 2f * MathF.PI * s / segments;
            var x = MathF.Sin(a);
            var z = MathF.Cos(a);
            // V falls as Z grows, as in FloorQuad, so a texture lies the same way round on both.
            b.Vertex(center + new Vector3(x * radius, 0, z * radius), Vector3.UnitY, new Vector2(0.5f + (x * 0.5f), 0.5f - (z * 0.5f)), color);
        }

        for (var s = 0; s < segments; s++)
        {
            // Angles run from +Z towards +X, so plain ascending order already faces up.
            b.Triangle(mid, first + s, first + s + 1);
        }

        return b;
    }

    /// <summary>A ring of a tube around the Y axis (chains, bangles, rope loops).</summary>
    public static MeshBuilder Torus(this MeshBuilder b, Vector3 center, float majorRadius, float minorRadius, Color color, int segments = 16, int sides = 6)
    {
        var start = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var radial = new Vector3(MathF.Sin(theta), 0, MathF.Cos(theta));
            // Both loops repeat their first position at the end, so that u and v can reach 1 at
            // the seams; the defaults give 17 × 7 = 119 vertices.
            for (var k = 0; k <= sides; k++)
            {
                var phi = 2f * MathF.PI * k / sides;
                // At phi = 0 this points away from the Y axis and at 90 degrees straight up; it
                // serves both as normal and as offset from the tube's centre line.
                var normal = (radial * MathF.Cos(phi)) + (Vector3.UnitY * MathF.Sin(phi));
                b.Vertex(center + (radial * majorRadius) + (normal * minorRadius), normal, new Vector2(s / (float)segments, k / (float)sides), color);
            }
        }

        var stride = sides + 1;
        for (var s = 0; s < segments; s++)
        {
            for (var k = 0; k < sides; k++)
            {
                var a = start + (s * stride) + k;
                var c = a + stride;
                b.Quad(a, c, c + 1, a + 1);
            }
        }

        return b;
    }

    /// <summary>
    /// A flat double-sided blade lying along +Z from the origin in the XZ plane (feathers, flames, leaves), widest at
    /// <paramref name="widest"/>; <paramref name="curl"/> bends the tip sideways (+X) by that fraction of the length.
    /// </summary>
    public static MeshBuilder Blade(this MeshBuilder b, float length, float width, Color baseColor, Color tipColor, float widest = 0.45f, int steps = 5, UvRect? uv = null, float curl = 0f)
    {
        var region = uv ?? UvRect.Full;
        // Each side needs its own vertices, as the normals are opposite.
        for (var side = 0; side < 2; side++)
        {
            var normal = side == 0 ? Vector3.UnitY : -Vector3.UnitY;
            // Holds the two sheets 0.008 apart so that they don't compete for the same depth.
            var lift = normal * 0.004f;
            var start = b.VertexCount;
            for (var i = 0; i <= steps; i++)
            {
                var t = i / (float)steps;
                // A sine rises from 0 to 1 at the widest point, then a cosine falls back to 0 at
                // the tip. With the default 0.45, t = 0.4 gives about 0.98 and t = 0.6 about 0.91.
                // The widest point must lie above 0, since t = 0 is divided by it.
                var shape = t <= widest ? MathF.Sin(t / widest * MathF.PI / 2f) : MathF.Cos((t - widest) / (1f - widest) * MathF.PI / 2f);
                // The minimum keeps a sliver of width at base and tip, where the shape is zero.
                var half = Math.Max(0.002f, shape * width / 2f);
                var color = Color.Lerp(baseColor, tipColor, t);
                var z = t * length;
                // The bend grows with the square of t, so the base stays straight: halfway along,
                // only a quarter of the tip's shift is reached.
                var bend = new Vector3(curl * length * t * t, 0, z);
                b.Vertex(bend + new Vector3(-half, 0, 0) + lift, normal, region.Lerp(0, t), color);
                b.Vertex(bend + new Vector3(half, 0, 0) + lift, normal, region.Lerp(1, t), color);
            }

            for (var i = 0; i < steps; i++)
            {
                var a = start + (i * 2);
                if (side == 0)
                {
                    // The upper sheet goes along the blade first, the lower one across it first,
                    // so each faces its own normal.
                    b.Quad(a, a + 2, a + 3, a + 1);
                }
                else
                {
                    b.Quad(a, a + 1, a + 3, a + 2);
                }
            }
        }

        return b;
    }

    private static void Cap(MeshBuilder b, Vector3 center, Vector3 normal, Vector3 side, Vector3 up, float radius, int segments, Color color, bool reverse)
    {
        // Skips a cap too small to see, such as the tip of a Cone, whose radius is 0.0005.
        if (radius < 0.001f)
        {
            return;
        }

        // The rim is added again instead of reusing the tube's vertices, because a flat cap needs
        // the axis as its normal.
        var mid = b.Vertex(center, normal, new Vector2(0.5f, 0.5f), color);
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2f * MathF.PI * s / segments;
            var radial = (side * MathF.Cos(theta)) + (up * MathF.Sin(theta));
            b.Vertex(center + (radial * radius), normal, new Vector2(0.5f + (0.5f * MathF.Cos(theta)), 0.5f + (0.5f * MathF.Sin(theta))), color);
        }

        for (var s = 0; s < segments; s++)
        {
            if (reverse)
            {
                b.Triangle(mid, first + s, first + s + 1);
            }
            else
            {
                b.Triangle(mid, first + s + 1, first + s);
            }
        }
    }
}
