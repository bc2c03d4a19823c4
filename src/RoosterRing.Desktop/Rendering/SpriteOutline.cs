using System.Numerics;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// The octagon, in texture coordinates from the first texel row, around every texel of a sprite that is not
/// fully transparent. Drawing a sprite as this octagon rather than its whole quad spares the rasteriser the
/// bare corners, which for soft round puffs and narrow feathers is a fifth to a half of the blended area.
/// </summary>
internal sealed class SpriteOutline
{
    public const int Corners = 8;

    // Bilinear filtering reaches a texel further; lower mip levels smear a little more.
    private const float Margin = 1.5f;

    private readonly Vector2[] _corners;

    private SpriteOutline(Vector2[] corners) => _corners = corners;

    /// <summary>The whole quad.</summary>
    public static SpriteOutline Full { get; } = new([new(0, 0), new(1, 0), new(1, 0), new(1, 1), new(1, 1), new(0, 1), new(0, 1), new(0, 0)]);

    /// <summary>The corners in order around the edge; some may coincide.</summary>
    public ReadOnlySpan<Vector2> Points => _corners;

    /// <summary>The outline of RGBA pixels, or null when every pixel is fully transparent.</summary>
    public static SpriteOutline? Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return Full;
        }

        // In texel units: the box, and the bands of x + y and x - y, over the padded squares of the shown texels.
        float x0 = float.MaxValue, x1 = float.MinValue, y0 = float.MaxValue, y1 = float.MinValue;
        float sMin = float.MaxValue, sMax = float.MinValue, dMin = float.MaxValue, dMax = float.MinValue;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (rgba[(((y * width) + x) * 4) + 3] == 0)
                {
                    continue;
                }

                x0 = Math.Min(x0, x - Margin);
                x1 = Math.Max(x1, x + 1 + Margin);
                y0 = Math.Min(y0, y - Margin);
                y1 = Math.Max(y1, y + 1 + Margin);
                sMin = Math.Min(sMin, x + y - (2 * Margin));
                sMax = Math.Max(sMax, x + y + 2 + (2 * Margin));
                dMin = Math.Min(dMin, x - y - 1 - (2 * Margin));
                dMax = Math.Max(dMax, x - y + 1 + (2 * Margin));
            }
        }

        if (x1 < x0)
        {
            return null;
        }

        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, width);
        y1 = Math.Min(y1, height);
        sMin = Math.Max(sMin, x0 + y0);
        sMax = Math.Min(sMax, x1 + y1);
        dMin = Math.Max(dMin, x0 - y1);
        dMax = Math.Min(dMax, x1 - y0);
        var scale = new Vector2(1f / width, 1f / height);
        return new SpriteOutline(
        [
            new Vector2(sMin - y0, y0) * scale,
            new Vector2(dMax + y0, y0) * scale,
            new Vector2(x1, x1 - dMax) * scale,
            new Vector2(x1, sMax - x1) * scale,
            new Vector2(sMax - y1, y1) * scale,
            new Vector2(dMin + y1, y1) * scale,
            new Vector2(x0, x0 - dMin) * scale,
            new Vector2(x0, sMin - x0) * scale,
        ]);
    }
}
