/*
 * Computes four sprites from formulas over (u, v), mostly as a signed distance to an outline that
 * becomes soft alpha. Each property looks its texture up by key in a shared cache and paints it on
 * the first request. Threads that race on a key may both paint, but all receive the one stored
 * texture, so callers must not modify it.
 */
using System.Collections.Concurrent;
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Particles;

/// <summary>The particle sprites, white so that each particle's colour tints them; painted once, read-only.</summary>
public static class ParticleSprites
{
    private const int Size = 64;
    private static readonly ConcurrentDictionary<string, Texture2D> Cache = new(StringComparer.Ordinal);

    /// <summary>A small curved feather: a quill and a soft vane.</summary>
    public static Texture2D Feather => Cache.GetOrAdd("feather", static n => PixelPainter.Paint("particle_" + n, Size, Size, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        // Sideways distance from a curved centre line, which lies at x = 0.05 in the middle and
        // bends to -0.13 at both ends.
        var bend = p.X + (0.18f * (p.Y * p.Y)) - 0.05f;
        var along = (p.Y + 0.85f) / 1.7f;
        // The sine closes the vane at both ends, and the last factor makes it fuller towards along
        // = 1; halfway the half-width is about 0.37.
        var width = 0.42f * MathF.Sin(Math.Clamp(along, 0f, 1f) * MathF.PI) * (0.75f + (0.25f * along));
        var vane = MathF.Abs(bend) - width;
        var quill = MathF.Abs(bend) - 0.035f;
        var inside = along is > 0f and < 1.05f;
        var barbs = 0.85f + (0.15f * MathF.Sin((p.Y - (MathF.Abs(bend) * 0.8f)) * 40f));
        var alpha = inside ? PixelPainter.Coverage(vane, 0.08f) * barbs : 0f;
        var shade = 0.82f + (0.18f * (1f - Math.Clamp(MathF.Abs(bend) / 0.4f, 0f, 1f)));
        var quillAlpha = p.Y is > -0.95f and < 0.95f ? PixelPainter.Coverage(quill, 0.05f) : 0f;
        var c = Color.Lerp(new Color(shade, shade, shade, alpha), new Color(0.95f, 0.93f, 0.88f, 1f), quillAlpha);
        // Takes the larger alpha so that the quill still shows where it runs out beyond the vane.
        return c.WithAlpha(Math.Max(alpha, quillAlpha));
    }, TextureWrap.Clamp));

    /// <summary>A bright four-pointed glint with a soft halo.</summary>
    public static Texture2D Spark => Cache.GetOrAdd("spark", static n => PixelPainter.Paint("particle_" + n, Size, Size, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        var r = p.Length();
        // The product x · y is zero on both axes, so light survives only close to them: x = y =
        // 0.2 already gives nothing.
        var rays = MathF.Max(0f, 1f - (MathF.Abs(p.X * p.Y) * 40f)) * MathF.Max(0f, 1f - r);
        var core = MathF.Max(0f, 1f - (r * 2.2f));
        var halo = MathF.Pow(MathF.Max(0f, 1f - r), 3f) * 0.6f;
        return Color.white.WithAlpha(Math.Clamp(core + rays + halo, 0f, 1f));
    }, TextureWrap.Clamp));

    /// <summary>A soft, lumpy puff of dust or smoke.</summary>
    public static Texture2D Puff => Cache.GetOrAdd("puff", static n => PixelPainter.Paint("particle_" + n, Size, Size, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        var lumps = Noise.Fractal(u, v, 4, 51);
        // Noise moves the edge of the circle: a value of 0.5 puts it at 0.77.
        var d = p.Length() - (0.62f + (lumps * 0.3f));
        var alpha = PixelPainter.Coverage(d, 0.5f) * 0.85f;
        var shade = 0.85f + (0.15f * (0.5f - (p.Y * 0.5f)));
        return new Color(shade, shade, shade, alpha);
    }, TextureWrap.Clamp));

    /// <summary>A rounded paper strip.</summary>
    public static Texture2D Confetti => Cache.GetOrAdd("confetti", static n => PixelPainter.Paint("particle_" + n, Size, Size, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        var q = Vector2.Abs(p) - new Vector2(0.42f, 0.8f) + new Vector2(0.15f);
        // Distance to a rounded rectangle with half-sides 0.42 and 0.8 and corner radius 0.15:
        // -0.42 in the centre, 0 at the middle of the long edge.
        var d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - 0.15f;
        var shine = 0.85f + (0.15f * (1f - ((p.X + 1f) / 2f)));
        return new Color(shine, shine, shine, PixelPainter.Coverage(d, 0.06f));
    }, TextureWrap.Clamp));
}
