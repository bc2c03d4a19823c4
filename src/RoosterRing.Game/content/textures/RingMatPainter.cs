using System.Collections.Concurrent;
using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>
/// Paints a ring's mat: woven canvas for roped rings, packed earth with straw for pits, with a border line and a
/// centre emblem (a circle and a star) in the accent colour. Each ring's mat is painted once and shared, read-only.
/// </summary>
public static class RingMatPainter
{
    private static readonly ConcurrentDictionary<string, Texture2D> Cache = new(StringComparer.Ordinal);

    public static Texture2D Paint(string name, Color mat, Color accent, bool earth) =>
        Cache.GetOrAdd(name, _ => Create(name, mat, accent, earth));

    private static Texture2D Create(string name, Color mat, Color accent, bool earth) => PixelPainter.Paint("mat_" + name, 256, 256, (u, v) =>
    {
        var p = new Vector2(u - 0.5f, v - 0.5f);
        Color c;
        if (earth)
        {
            var clumps = Noise.Fractal(u, v, 6, 61);
            var straw = Noise.Periodic(u * 40f, v * 6f, 40, 62);
            c = mat.Scaled(0.82f + (clumps * 0.3f));
            c = Color.Lerp(c, accent, MathF.Max(0f, (straw - 0.72f) * 2.5f));
        }
        else
        {
            var weave = (MathF.Sin(u * MathF.PI * 160f) * MathF.Sin(v * MathF.PI * 160f) * 0.5f) + 0.5f;
            c = mat.Scaled(0.93f + (weave * 0.07f) + ((Noise.Fractal(u, v, 8, 63) - 0.5f) * 0.06f));
        }

        var r = earth ? p.Length() : MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
        if (MathF.Abs(r - 0.45f) < 0.012f)
        {
            return Color.Lerp(c, accent, 0.85f);
        }

        var d = p.Length();
        var ring = MathF.Abs(d - 0.16f) - 0.012f;
        var angle = MathF.Atan2(p.X, -p.Y);
        var sector = MathF.PI * 2f / 5f;
        var a = ((angle % sector) + sector) % sector;
        var k = MathF.Abs(a - (sector / 2f)) / (sector / 2f);
        var star = d - (0.11f * (0.42f + (0.58f * k * k * k)));
        var emblem = PixelPainter.Coverage(MathF.Min(ring, star), 0.006f);
        return Color.Lerp(c, accent, emblem * 0.9f);
    });
}
