/*
 * Checks the polygon that SpriteOutline.Of builds around the shown texels of a sprite. Each test
 * paints only the fourth byte of every four-byte texel, asks for the outline, and then measures it
 * with Inside or Area. Outline points are in 0 to 1 sprite coordinates, so texel centres are
 * divided by Size before they are compared.
 */
using System.Numerics;
using RoosterRing.Desktop.Rendering;

namespace RoosterRing.Desktop.Tests;

public class SpriteOutlineTests
{
    private const int Size = 32;

    [Fact]
    public void A_fully_transparent_sprite_has_no_outline() =>
        Assert.Null(SpriteOutline.Of(new byte[Size * Size * 4], Size, Size));

    [Theory]
    [InlineData(0, 0, Size, Size)]
    [InlineData(12, 2, 20, 30)]
    [InlineData(5, 5, 6, 6)]
    public void Every_shown_texel_lies_inside_and_bare_corners_outside(int x0, int y0, int x1, int y1)
    {
        // A disc inscribed in the box [x0, x1) x [y0, y1).
        var pixels = new byte[Size * Size * 4];
        var centre = new Vector2(x0 + x1, y0 + y1) / 2f;
        var radius = new Vector2(x1 - x0, y1 - y0) / 2f;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var d = (new Vector2(x + 0.5f, y + 0.5f) - centre) / radius;
                // Box 5, 5, 6, 6 gives centre 5.5 and radius 0.5, so d is zero and exactly one
                // texel is painted.
                if (d.LengthSquared() <= 1f)
                {
                    // The lowest value above zero must already count as shown.
                    pixels[(((y * Size) + x) * 4) + 3] = 1;
                }
            }
        }

        var outline = SpriteOutline.Of(pixels, Size, Size)!;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var texel = new Vector2(x + 0.5f, y + 0.5f) / Size;
                if (pixels[(((y * Size) + x) * 4) + 3] > 0)
                {
                    Assert.True(Inside(outline, texel), $"texel {x}, {y} is cut off");
                }
            }
        }

        // Only the 32 by 32 case gets here; the others are too narrow for a corner test that tells
        // anything.
        if (x1 - x0 >= 16 && y1 - y0 >= 16)
        {
            Assert.False(Inside(outline, new Vector2(x0 + 0.5f, y0 + 0.5f) / Size));
            Assert.False(Inside(outline, new Vector2(x1 - 0.5f, y1 - 0.5f) / Size));
        }
    }

    [Fact]
    public void The_outline_of_a_narrow_sprite_covers_far_less_than_its_quad()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            pixels[(((y * Size) + 15) * 4) + 3] = 255;
        }

        // The painted column alone covers 1/32, about 0.031, so the range leaves room for an
        // outline somewhat wider than the texels.
        Assert.InRange(Area(SpriteOutline.Of(pixels, Size, Size)!), 0.05f, 0.2f);
        Assert.Equal(1f, Area(SpriteOutline.Full), 5);
    }

    // The corners run clockwise on screen (y down): each point lies right of, or on, every edge.
    private static bool Inside(SpriteOutline outline, Vector2 p)
    {
        var corners = outline.Points;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var edge = b - a;
            // The small tolerance keeps points on an edge inside despite rounding; repeated
            // corners have no direction and are skipped.
            if (edge.LengthSquared() > 0f && ((edge.X * (p.Y - a.Y)) - (edge.Y * (p.X - a.X))) < -1e-6f)
            {
                return false;
            }
        }

        return true;
    }

    private static float Area(SpriteOutline outline)
    {
        var corners = outline.Points;
        var twice = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            // Shoelace sum: twice the signed area, whose sign depends on the winding.
            twice += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(twice) / 2f;
    }
}
