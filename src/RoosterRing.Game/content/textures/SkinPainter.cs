/*
 * Turns a SkinDesign into a texture one pixel at a time. PixelPainter.Paint calls the lambda in
 * Paint for each pixel: BandAt picks the plumage region and the position inside it, PatternColor
 * gives a flat colour there, and Feathers shades that colour. StarDistance serves the patterns
 * that draw stars. Nothing is kept between pixels and the noise is seeded, so the same design
 * gives the same image.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>
/// Paints a skin texture: the four plumage bands of <see cref="SkinLayout"/>, each its pattern under a layer of
/// overlapping feather scales, so that a flag's colours read at a glance and still look like plumage.
/// Patterns repeat twice around (u), once for each flank of the rooster.
/// </summary>
public static class SkinPainter
{
    private const int Width = 256;
    private const int Height = 128;

    public static Texture2D Paint(SkinDesign design)
    {
        // Only the fibre noise uses the seed, so names of equal length, such as "USA" and "UAE"
        // (both 93), share the same fibre.
        var seed = design.Name.Length * 31;
        return PixelPainter.Paint("skin_" + design.Name, Width, Height, (u, v) =>
        {
            // Meshes sample with v = 0 at the image's bottom row; bands are laid out in that v.
            var (band, t, rows) = BandAt(design, 1f - v);
            // Only the pattern uses the per-flank position, where u = 0.75 becomes 0.5; Feathers
            // takes the full u, so its columns are counted around the whole body.
            var side = (u * 2f) % 1f;
            var color = PatternColor(band, side, t);
            color = Feathers(color, u, t, rows, seed);
            return color;
        });
    }

    /// <summary>
    /// T runs from 0 at the band's low-v edge to 1 at its high one: v = 0.425 lies in the body,
    /// with T = (0.425 - 0.25) / 0.35 = 0.5. Rows is the number of feather rows in that band.
    /// </summary>
    private static (SkinBand Band, float T, int Rows) BandAt(SkinDesign d, float v)
    {
        var s = SkinLayout.Splits;
        if (v < s[0])
        {
            return (d.Hackle, v / s[0], 5);
        }

        if (v < s[1])
        {
            return (d.Body, (v - s[0]) / (s[1] - s[0]), 7);
        }

        return v < s[2] ? (d.Wing, (v - s[1]) / (s[2] - s[1]), 4) : (d.Tail, (v - s[2]) / (1f - s[2]), 4);
    }

    private static Color PatternColor(SkinBand band, float u, float t)
    {
        var accent = band.Accent ?? Color.white;
        switch (band.Pattern)
        {
            case BandPattern.Stripes:
            {
                // A third colour gives three equal stripes; without one, base and accent alternate
                // over seven. At t = 0.5 both cases pick the accent, as index 1 of 3 or 3 of 7.
                var colours = band.Third is { } third ? new[] { band.Base, accent, third } : [band.Base, accent, band.Base, accent, band.Base, accent, band.Base];
                var index = Math.Clamp((int)(t * colours.Length), 0, colours.Length - 1);
                return colours[index];
            }

            case BandPattern.Stars:
            {
                var cell = new Vector2((u * 4f) % 1f, (t * 2f) % 1f);
                var row = (int)(t * 2f);
                if (row % 2 == 1)
                {
                    cell.X = (cell.X + 0.5f) % 1f;
                }

                // Scaling y by 0.7 stretches the star to about 0.3 / 0.7 = 0.43 of a cell from its
                // centre, still inside the half cell, so it is not cut off.
                var d = StarDistance((cell - new Vector2(0.5f)) * new Vector2(1f, 0.7f), 0.3f);
                return Color.Lerp(band.Base, accent, PixelPainter.Coverage(d, 0.04f));
            }

            case BandPattern.Cross:
            {
                var p = new Vector2(u - 0.5f, (t - 0.5f) * 0.6f);
                var diag = MathF.Min(MathF.Abs(p.X - p.Y), MathF.Abs(p.X + p.Y)) * 0.7071f;
                var upright = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y));
                var red = band.Third ?? new Color(0.78f, 0.06f, 0.18f);
                // Order matters, as each layer covers the ones before: wide accent diagonals,
                // narrow red ones on them, then the upright cross in the same two steps.
                var c = Color.Lerp(band.Base, accent, PixelPainter.Coverage(diag - 0.06f, 0.012f));
                c = Color.Lerp(c, red, PixelPainter.Coverage(diag - 0.025f, 0.012f));
                c = Color.Lerp(c, accent, PixelPainter.Coverage(upright - 0.085f, 0.012f));
                return Color.Lerp(c, red, PixelPainter.Coverage(upright - 0.05f, 0.012f));
            }

            case BandPattern.Crescent:
            {
                var p = new Vector2((u - 0.45f) * 1.6f, t - 0.5f);
                var outer = p.Length() - 0.32f;
                var inner = (p - new Vector2(0.1f, -0.05f)).Length() - 0.27f;
                // Max keeps what is inside the outer circle and outside the inner one; the Min
                // below then joins the star to that shape.
                var crescent = MathF.Max(outer, -inner);
                var star = StarDistance(p - new Vector2(0.22f, -0.1f), 0.1f);
                return Color.Lerp(band.Base, accent, PixelPainter.Coverage(MathF.Min(crescent, star), 0.02f));
            }

            case BandPattern.Wheel:
            {
                var p = new Vector2((u - 0.5f) * 1.6f, t - 0.5f);
                var r = p.Length();
                var ring = MathF.Abs(r - 0.3f) - 0.035f;
                var angle = MathF.Atan2(p.Y, p.X);
                // The sine is zero 24 times per turn, giving 24 spokes. Multiplying by r keeps
                // their width roughly even, and fills the hub where r is below 0.02.
                var spoke = MathF.Abs(MathF.Sin(angle * 12f)) * r;
                var spokes = r < 0.3f ? spoke - 0.02f : 1f;
                return Color.Lerp(band.Base, accent, PixelPainter.Coverage(MathF.Min(ring, spokes), 0.02f));
            }

            case BandPattern.Bar:
                return Math.Abs(t - 0.55f) < 0.2f ? accent : band.Base;

            case BandPattern.Streaks:
            {
                // The period equals the 24 cells across a flank, so streaks meet at its edges;
                // change both together.
                var streak = Noise.Periodic(u * 24f, t * 2f, 24, 7);
                return Color.Lerp(band.Base, accent, MathF.Pow(streak, 2f) * 0.8f);
            }

            default:
                return band.Base;
        }
    }

    /// <summary>Overlapping rounded feather tips in staggered rows, with a soft sheen and a hint of fibre.</summary>
    private static Color Feathers(Color color, float u, float t, int rows, int seed)
    {
        var columns = rows * 4;
        var y = t * rows;
        var row = (int)y;
        // Odd rows shift by half a feather. Columns is a whole number, so the scales also meet
        // where u wraps from 1 to 0.
        var x = (u * columns) + ((row % 2) * 0.5f);
        var fx = (x % 1f) - 0.5f;
        var fy = y - row;
        var edge = MathF.Sqrt((fx * fx * 1.4f) + (fy * fy * 0.9f));
        var rim = Math.Clamp((edge - 0.38f) / 0.18f, 0f, 1f);
        var fibre = Noise.Periodic(u * 160f, t * 8f, 160, seed) - 0.5f;
        // Shade falls from about 1.06 at a feather's root to 0.70 at its tip, give or take 0.04 of
        // fibre. Results above 1 are clamped when PixelPainter converts to bytes.
        var shade = 1.06f - (rim * 0.28f) - (fy * 0.08f) + (fibre * 0.08f);
        return new Color(color.r * shade, color.g * shade, color.b * shade, 1f);
    }

    /// <summary>Signed distance-like measure to a five-point star of outer radius <paramref name="radius"/>.</summary>
    private static float StarDistance(Vector2 p, float radius)
    {
        var angle = MathF.Atan2(p.X, -p.Y);
        var sector = MathF.PI * 2f / 5f;
        var a = ((angle % sector) + sector) % sector;
        // k is 1 at a sector's edges, where the points reach the full radius, and 0 midway, where
        // the notch sits at 0.45 of it. One point faces negative y.
        var k = MathF.Abs(a - (sector / 2f)) / (sector / 2f);
        var limit = radius * (0.45f + (0.55f * k * k));
        return p.Length() - limit;
    }
}
