/*
 * Turns a UiIcon into a texture by evaluating signed distances per pixel: negative inside a shape,
 * positive outside. Get looks in the cache and, on a miss, has Paint run Shade over the grid;
 * Shade picks the icon's case, builds its outline from the helpers at the bottom, and turns
 * distance into alpha through PixelPainter.Coverage. Shapes combine by sign: Min joins two, Max
 * intersects them, and Max with a negated distance cuts one out. Coordinates run from -1 to 1 with
 * y growing downwards, so negative y is the top.
 */
using System.Collections.Concurrent;
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// The UI kit's icons, painted once from distance shapes at 64×64 with soft edges. Glyph icons are white so an
/// image's colour tints them; the coin, the ad badge and the trophy carry their own colours. Treat as read-only.
/// </summary>
public static class UiIcons
{
    private const int Size = 64;
    /// <summary>
    /// Holds one texture per icon for the life of the process, and callers share it, so a change to
    /// a returned texture shows wherever that icon is used.
    /// </summary>
    private static readonly ConcurrentDictionary<UiIcon, Texture2D> Cache = new();

    /// <summary>
    /// Simultaneous first requests for one icon may each run Paint, but GetOrAdd stores a single
    /// texture and returns that one to them.
    /// </summary>
    public static Texture2D Get(UiIcon icon) => Cache.GetOrAdd(icon, static i => Paint(i));

    private static Texture2D Paint(UiIcon icon) => PixelPainter.Paint("icon_" + icon, Size, Size, (u, v) =>
    {
        // Moves the origin to the centre and doubles the scale: u = 0.5 becomes 0, while 0 and 1
        // become -1 and 1.
        var p = new Vector2(u - 0.5f, v - 0.5f) * 2f;
        return Shade(icon, p);
    }, TextureWrap.Clamp);

    private static Color Shade(UiIcon icon, Vector2 p)
    {
        const float Soft = 0.05f;
        switch (icon)
        {
            case UiIcon.Coin:
            {
                var r = p.Length();
                // The weight falls from 1 at the top (y = -1) to 0 at the bottom, so the rim goes
                // from gold to dark gold as if lit from above.
                var rim = Color.Lerp(UiPalette.GoldDark, UiPalette.Gold, 0.5f - (p.Y * 0.5f));
                var face = Color.Lerp(UiPalette.Gold, Color.FromHex("#FFE48A"), 0.5f - (p.Y * 0.6f));
                var c = r < 0.72f ? face : rim;
                var mark = Segment(p, new Vector2(0, -0.38f), new Vector2(0, 0.38f)) - 0.09f;
                c = Color.Lerp(c, UiPalette.GoldDark, PixelPainter.Coverage(mark, Soft) * 0.9f);
                return c.WithAlpha(PixelPainter.Coverage(r - 0.95f, Soft));
            }

            case UiIcon.Lock:
            {
                var body = RoundedBox(p - new Vector2(0, 0.25f), new Vector2(0.62f, 0.5f), 0.12f);
                // Clamping y at 0 below the arch's centre (y = -0.2) leaves only the sideways
                // distance there, so the half ring of radius 0.4 continues as two straight legs.
                var shackle = MathF.Abs(new Vector2(p.X, MathF.Min(p.Y + 0.2f, 0f)).Length() - 0.4f) - 0.1f;
                shackle = p.Y > -0.2f && p.Y < 0.1f ? MathF.Min(shackle, MathF.Abs(MathF.Abs(p.X) - 0.4f) - 0.1f) : shackle;
                var hole = (p - new Vector2(0, 0.22f)).Length() - 0.1f;
                // The shackle counts only above y = 0.1, where the body, whose top is at -0.25,
                // already covers its legs; the keyhole is cut last so that it pierces the joined
                // shape.
                var d = MathF.Max(MathF.Min(body, p.Y < 0.1f ? shackle : 1f), -hole);
                return Color.white.WithAlpha(PixelPainter.Coverage(d, Soft));
            }

            case UiIcon.Play:
                return Glyph(Triangle(p, new Vector2(-0.45f, -0.6f), new Vector2(0.6f, 0f), new Vector2(-0.45f, 0.6f)), Soft);

            case UiIcon.Ad:
            {
                // A white rim, so the badge still shows on the ad buttons' own purple.
                var box = RoundedBox(p, new Vector2(0.92f, 0.62f), 0.2f);
                var play = Triangle(p, new Vector2(-0.24f, -0.36f), new Vector2(0.38f, 0f), new Vector2(-0.24f, 0.36f));
                var c = Color.Lerp(UiPalette.AdBadge, UiPalette.AdBadgeDark, (p.Y + 1f) / 2f);
                // Negating box + 0.12 selects the band within 0.12 of the edge: a box distance of
                // -0.05 gives -0.07 and turns white, while -0.3 gives 0.18 and keeps the gradient.
                c = Color.Lerp(c, Color.white, MathF.Max(PixelPainter.Coverage(play, Soft), PixelPainter.Coverage(-(box + 0.12f), Soft)));
                return c.WithAlpha(PixelPainter.Coverage(box, Soft));
            }

            case UiIcon.Star:
                return Glyph(Star(p, 0.95f), Soft);

            case UiIcon.Heart:
            {
                // Folding x draws both halves from one lobe, and flipping y makes up positive for
                // the numbers below; the tip at -0.85 lands at y = 0.95 on the icon.
                var q = new Vector2(MathF.Abs(p.X), -p.Y + 0.1f);
                var lobe = (q - new Vector2(0.38f, 0.3f)).Length() - 0.42f;
                var tip = Triangle(new Vector2(q.X, q.Y), new Vector2(0f, -0.85f), new Vector2(0.78f, 0.15f), new Vector2(0f, 0.4f));
                return Glyph(MathF.Min(lobe, tip), Soft);
            }

            case UiIcon.Pause:
                return Glyph(MathF.Min(RoundedBox(p - new Vector2(-0.3f, 0), new Vector2(0.18f, 0.7f), 0.06f), RoundedBox(p - new Vector2(0.3f, 0), new Vector2(0.18f, 0.7f), 0.06f)), Soft);

            case UiIcon.Home:
            {
                var roof = Triangle(p, new Vector2(-0.85f, -0.05f), new Vector2(0f, -0.8f), new Vector2(0.85f, -0.05f));
                var house = RoundedBox(p - new Vector2(0, 0.35f), new Vector2(0.55f, 0.45f), 0.05f);
                // The door reaches y = 0.85, past the house's bottom at 0.8, so the cut is open
                // below and leaves no sill.
                var door = RoundedBox(p - new Vector2(0, 0.55f), new Vector2(0.16f, 0.3f), 0.04f);
                return Glyph(MathF.Max(MathF.Min(roof, house), -door), Soft);
            }

            case UiIcon.Settings:
            {
                var angle = MathF.Atan2(p.Y, p.X);
                // The cosine is positive in eight arcs per turn, which gives eight teeth of radius
                // 0.78 with gaps at 0.62.
                var teeth = 0.62f + (0.16f * MathF.Max(0f, MathF.Sign(MathF.Cos(angle * 8f))));
                var outer = p.Length() - teeth;
                var hole = p.Length() - 0.26f;
                return Glyph(MathF.Max(outer, -hole), Soft);
            }

            case UiIcon.Forward:
                return Shade(UiIcon.Back, new Vector2(-p.X, p.Y));

            case UiIcon.Up:
                // Swapping the axes puts the left arrow's tip, (-0.8, 0), at (0, -0.8), the top.
                // Down also negates y to put it at the bottom.
                return Shade(UiIcon.Back, new Vector2(p.Y, p.X));

            case UiIcon.Down:
                return Shade(UiIcon.Back, new Vector2(-p.Y, p.X));

            case UiIcon.Back:
            {
                var head = Triangle(p, new Vector2(-0.8f, 0f), new Vector2(-0.1f, -0.6f), new Vector2(-0.1f, 0.6f));
                var shaft = RoundedBox(p - new Vector2(0.3f, 0), new Vector2(0.45f, 0.16f), 0.05f);
                return Glyph(MathF.Min(head, shaft), Soft);
            }

            case UiIcon.Restart:
            {
                var ring = MathF.Abs(p.Length() - 0.55f) - 0.13f;
                // Opens the ring in the upper right quadrant, except for a sliver beside the
                // vertical axis that meets the arrow's base; the value 1 there counts as far
                // outside.
                var gap = p.X > 0f && p.Y < 0f && MathF.Abs(p.X) < 0.75f && p.Y > -0.75f && p.X > -p.Y * 0.2f ? 1f : -1f;
                var arrow = Triangle(p, new Vector2(0.1f, -0.95f), new Vector2(0.6f, -0.55f), new Vector2(0.1f, -0.2f));
                return Glyph(MathF.Min(gap > 0 ? 1f : ring, arrow), Soft);
            }

            case UiIcon.Trophy:
            {
                // Cuts the circle off above y = -0.7 for a flat brim; the next line cuts it below
                // 0.05, where the stem takes over.
                var cup = MathF.Max((p - new Vector2(0, -0.35f)).Length() - 0.55f, p.Y + 0.7f > 0 ? -(p.Y + 0.7f) : 1f);
                cup = MathF.Max(cup, p.Y - 0.05f);
                var stem = RoundedBox(p - new Vector2(0, 0.3f), new Vector2(0.1f, 0.25f), 0.02f);
                var foot = RoundedBox(p - new Vector2(0, 0.7f), new Vector2(0.4f, 0.1f), 0.04f);
                var handles = MathF.Abs((new Vector2(MathF.Abs(p.X), p.Y) - new Vector2(0.55f, -0.35f)).Length() - 0.22f) - 0.07f;
                var d = MathF.Min(MathF.Min(cup, stem), MathF.Min(foot, handles));
                var c = Color.Lerp(UiPalette.Gold, UiPalette.GoldDark, (p.Y + 1f) / 2f);
                return c.WithAlpha(PixelPainter.Coverage(d, Soft));
            }

            case UiIcon.Check:
                return Glyph(MathF.Min(Segment(p, new Vector2(-0.6f, 0.05f), new Vector2(-0.15f, 0.5f)), Segment(p, new Vector2(-0.15f, 0.5f), new Vector2(0.65f, -0.45f))) - 0.14f, Soft);

            case UiIcon.Close:
                return Glyph(MathF.Min(Segment(p, new Vector2(-0.55f, -0.55f), new Vector2(0.55f, 0.55f)), Segment(p, new Vector2(-0.55f, 0.55f), new Vector2(0.55f, -0.55f))) - 0.14f, Soft);

            case UiIcon.Versus:
                return Glyph(MathF.Min(Sword(p), Sword(new Vector2(-p.X, p.Y))), Soft);

            // None lands here and gets a fully transparent texture.
            default:
                return Color.clear;
        }
    }

    /// <summary>One of the versus icon's two crossed swords: point at the top left, hilt at the bottom right.</summary>
    private static float Sword(Vector2 p)
    {
        var blade = Segment(p, new Vector2(-0.66f, -0.66f), new Vector2(0.28f, 0.28f)) - 0.14f;
        // Runs at right angles to the blade and crosses the diagonal at (0.32, 0.32), just past
        // the blade's end.
        var guard = Segment(p, new Vector2(0.08f, 0.56f), new Vector2(0.56f, 0.08f)) - 0.11f;
        var grip = Segment(p, new Vector2(0.28f, 0.28f), new Vector2(0.6f, 0.6f)) - 0.1f;
        var pommel = (p - new Vector2(0.7f, 0.7f)).Length() - 0.16f;
        return MathF.Min(MathF.Min(blade, guard), MathF.Min(grip, pommel));
    }

    private static Color Glyph(float distance, float soft) => Color.white.WithAlpha(PixelPainter.Coverage(distance, soft));

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        // The half size includes the rounding, so a larger radius does not grow the box; it should
        // not exceed the smaller half size. With half 0.5, radius 0.1 and p = (0.6, 0), q is (0.2,
        // -0.4) and the distance is 0.2 - 0.1 = 0.1.
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        // The clamp keeps the nearest point between the ends, which gives strokes round caps once
        // a thickness is subtracted. The ends must differ, or this divides zero by zero.
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - (ba * h)).Length();
    }

    /// <summary>Distance to a triangle, negative inside.</summary>
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d = MathF.Min(Segment(p, a, b), MathF.Min(Segment(p, b, c), Segment(p, c, a)));
        var s1 = Cross(b - a, p - a);
        var s2 = Cross(c - b, p - b);
        var s3 = Cross(a - c, p - c);
        // Accepting either sign lets callers list corners in either winding; a zero means the
        // point is on an edge line.
        var inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -d : d;
    }

    private static float Star(Vector2 p, float radius)
    {
        var angle = MathF.Atan2(p.X, -p.Y);
        var sector = MathF.PI * 2f / 5f;
        // The remainder keeps the sign of the angle, so a sector is added and the remainder taken
        // again: -10° becomes 62° of 72°.
        var a = ((angle % sector) + sector) % sector;
        var k = MathF.Abs(a - (sector / 2f)) / (sector / 2f);
        // k is 1 at a point and 0 midway between two, so radius 0.95 gives points at 0.95 and
        // notches at about 0.4. This measures along the ray from the centre, not to the nearest
        // edge.
        return p.Length() - (radius * (0.42f + (0.58f * k * k * k)));
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
