/*
 * Paints square floor images by choosing a pattern function by name and handing it to
 * PixelPainter. Each pattern computes a colour from u and v alone, using hashes with fixed seeds,
 * so pixels don't depend on one another and the result is repeatable. Cell counts and noise
 * periods are whole numbers across the image; keep them so when changing a pattern, or the edges
 * will stop meeting.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>
/// The arena floor textures "1" (honey wooden planks), "2" (slate tiles), "3" (packed sand with pebbles) and
/// "4" (the championship floor: red checks with gold seams). Every pattern and every noise layer repeats exactly
/// at the image's edges, so the textures tile without seams at any tiling (20×20, 40×40).
/// </summary>
public static class FloorTextures
{
    public const int Size = 256;

    /// <summary>
    /// Keep in step with the switch in Paint, which throws ArgumentException for a name it doesn't
    /// list.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["1", "2", "3", "4"];

    public static Texture2D Paint(string name) => name switch
    {
        "1" => PixelPainter.Paint(name, Size, Size, Planks),
        "2" => PixelPainter.Paint(name, Size, Size, Slate),
        "3" => PixelPainter.Paint(name, Size, Size, Sand),
        "4" => PixelPainter.Paint(name, Size, Size, Championship),
        _ => throw new ArgumentException($"No floor texture '{name}'.", nameof(name)),
    };

    private static Color Planks(float u, float v)
    {
        const int Rows = 4;
        var row = (int)(v * Rows);
        var inRow = (v * Rows) - row;
        var seamAt = Noise.Hash(row, 0, 11);
        // Adding 1 before the remainder keeps the value from going negative: u = 0.1 with a joint
        // at 0.7 gives 0.4, which is the first of the row's two planks.
        var along = (u - seamAt + 1f) % 1f;
        var plank = along < 0.5f ? 0 : 1;
        var tone = Noise.Hash(row, plank, 12);
        // The row offset separates the grain of neighbouring rows: row 0 samples heights 0 to 3,
        // row 1 samples 10 to 13.
        var grain = Noise.Periodic(u * 64f, (v * Rows * 3f) + (row * 7), 64, 13);
        var rings = MathF.Sin(((grain * 6f) + (inRow * 10f)) * MathF.PI) * 0.5f;
        var baseColor = Color.Lerp(Color.FromHex("#B8793A"), Color.FromHex("#D9A05B"), tone);
        var c = baseColor.Scaled(0.92f + (rings * 0.08f) + ((grain - 0.5f) * 0.12f));
        var edge = MathF.Min(inRow, 1f - inRow);
        var endEdge = MathF.Min(along % 0.5f, 0.5f - (along % 0.5f));
        // The factors differ because edge is measured in rows and endEdge in image widths; both
        // grooves come out about 2 pixels wide.
        var groove = MathF.Min(edge * 40f, endEdge * 120f);
        return c.Scaled(0.55f + (0.45f * Math.Clamp(groove, 0f, 1f)));
    }

    private static Color Slate(float u, float v)
    {
        const int Tiles = 4;
        var cell = new Vector2(u * Tiles, v * Tiles);
        var ix = (int)cell.X;
        var iy = (int)cell.Y;
        var f = cell - new Vector2(ix, iy);
        var tone = Noise.Hash(ix, iy, 21);
        var detail = Noise.Fractal(u, v, 16, 22);
        var c = Color.Lerp(Color.FromHex("#5E6B7A"), Color.FromHex("#7F8C99"), tone).Scaled(0.85f + (detail * 0.3f));
        var edge = MathF.Min(MathF.Min(f.X, 1f - f.X), MathF.Min(f.Y, 1f - f.Y));
        // Reaches 1 at a thirtieth of a tile from the side, about 2 pixels, so the grout blends
        // into the slate.
        var bevel = Math.Clamp(edge * 30f, 0f, 1f);
        var grout = Color.FromHex("#2E343C");
        var light = 1f + ((0.5f - f.Y) * 0.06f);
        return Color.Lerp(grout, c.Scaled(light), bevel);
    }

    private static Color Sand(float u, float v)
    {
        var dunes = Noise.Fractal(u, v, 4, 31);
        var grit = Noise.Periodic(u * 128f, v * 128f, 128, 32);
        var c = Color.Lerp(Color.FromHex("#C99A5B"), Color.FromHex("#E6C38A"), dunes).Scaled(0.9f + (grit * 0.18f));
        // Many small stones, mostly lighter than the sand and lit from above, so that from the fight camera they
        // read as grit and not as holes.
        const int Cells = 16;
        var p = new Vector2(u * Cells, v * Cells);
        var ix = (int)p.X;
        var iy = (int)p.Y;
        // A stone may spill over its cell's border, so the neighbouring cells are checked too; one
        // ring is enough because radii stay below 0.18 of a cell.
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var cx = ix + dx;
                var cy = iy + dy;
                // Hashing uses the wrapped cell while the position keeps the unwrapped one: cell
                // -1 takes the stone of cell 15 but draws it just outside the left edge, so stones
                // cut by the border match up.
                var wx = ((cx % Cells) + Cells) % Cells;
                var wy = ((cy % Cells) + Cells) % Cells;
                if (Noise.Hash(wx, wy, 33) < 0.5f)
                {
                    continue;
                }

                var center = new Vector2(cx + Noise.Hash(wx, wy, 34), cy + Noise.Hash(wx, wy, 35));
                var radius = 0.07f + (Noise.Hash(wx, wy, 36) * 0.11f);
                var offset = p - center;
                var d = offset.Length() - radius;
                // The shadow is the same circle moved by 0.35 of the radius towards larger v, so
                // it shows only where it sticks out beyond the stone.
                var shadowD = (offset - new Vector2(0, radius * 0.35f)).Length() - radius;
                if (d < 0f)
                {
                    var kind = Noise.Hash(wx, wy, 37);
                    // Kinds below 0.2 give the darker stone; the rest reuse kind as the blend
                    // amount.
                    var stone = kind < 0.2f ? Color.FromHex("#8C7A64") : Color.Lerp(Color.FromHex("#B3A38C"), Color.FromHex("#E3D8C6"), kind);
                    var lit = 1.08f - (Math.Clamp(offset.Y / radius, -1f, 1f) * 0.14f);
                    c = stone.Scaled(lit);
                }
                else if (shadowD < 0.02f)
                {
                    c = Color.Lerp(c.Scaled(0.86f), c, Math.Clamp(shadowD / 0.02f, 0f, 1f));
                }
            }
        }

        return c;
    }

    private static Color Championship(float u, float v)
    {
        // Must stay even, or checks of the same colour would meet where the texture repeats.
        const int Checks = 2;
        var ix = (int)(u * Checks);
        var iy = (int)(v * Checks);
        var odd = (ix + iy) % 2 == 1;
        // Makes 64 whole sine cycles across the image, 4 pixels each, shifted into 0 to 1.
        var weave = (MathF.Sin(u * MathF.PI * 128f) * MathF.Sin(v * MathF.PI * 128f) * 0.5f) + 0.5f;
        var baseColor = odd ? Color.FromHex("#9E1B25") : Color.FromHex("#C62A2F");
        var c = baseColor.Scaled(0.92f + (weave * 0.1f) + ((Noise.Fractal(u, v, 8, 41) - 0.5f) * 0.1f));
        var fx = (u * Checks) % 1f;
        var fy = (v * Checks) % 1f;
        var seam = MathF.Min(MathF.Min(fx, 1f - fx), MathF.Min(fy, 1f - fy));
        var gold = Color.FromHex("#E8B84A");
        if (seam < 0.025f)
        {
            return gold.Scaled(0.9f + (weave * 0.15f));
        }

        var centre = new Vector2(fx - 0.5f, fy - 0.5f);
        // The sum of the absolute offsets is constant along a diamond, so the test below draws a
        // thin outline whose corners lie 0.3 of a check from the centre, clear of the seams.
        var diamond = MathF.Abs(centre.X) + MathF.Abs(centre.Y);
        return MathF.Abs(diamond - 0.3f) < 0.012f ? Color.Lerp(c, gold, 0.7f) : c;
    }
}
