/*
 * Turns one text entry of the UI into glyph quads on screen. Draw picks an atlas for the font
 * size, has BreakLines split the text into ranges with measured widths, places the block by its
 * anchor and hands the ranges to DrawLines. The ranges live in one list that BreakLines refills,
 * so it must run again whenever font, scale or width changes and before DrawLines reads it.
 * Measuring and drawing both step through the text with CodepointAt and take advances from the
 * same font, which keeps alignment true to what is drawn.
 */
using System.Numerics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Desktop.Ui;

/// <summary>
/// Lays a text out in its rectangle (word wrap, alignment) and draws it glyph by glyph. An outline is drawn in
/// the same pass by a shader that looks around each glyph within the atlas padding; fonts without padding
/// (the built-in one) get it from copies drawn around the text instead.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private const float LineSpacing = 1.18f;

    // The outline shader reads no further than this inside a glyph's padding, so that no neighbour shows.
    private const float PaddingKept = 0.5f;

    /// <summary>
    /// Eight unit steps for the copied outline; 0.7 is about 1/√2, so diagonal copies sit roughly
    /// as far out as straight ones.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    /// <summary>
    /// Handed in by the caller and not released in Dispose, which frees only the shader.
    /// </summary>
    private readonly FontLibrary _fonts;
    private readonly Shader _outlined;
    private readonly int _outlineColor;
    private readonly int _reach;
    /// <summary>
    /// Scratch reused from text to text. Start is inclusive and End exclusive, both indices into
    /// the string; Width is in screen pixels and leaves out the space or newline the line broke at.
    /// </summary>
    private readonly List<(int Start, int End, float Width)> _lines = [];

    public TextPainter(FontLibrary fonts)
    {
        _fonts = fonts;
        _outlined = Raylib.LoadShaderFromMemory(Shaders.QuadVertex, Shaders.OutlinedTextFragment);
        // A uniform name the shader lacks gives -1, and setting that location does nothing and
        // raises no error, so the names here must match the shader's source.
        _outlineColor = Raylib.GetShaderLocation(_outlined, "outlineColor");
        _reach = Raylib.GetShaderLocation(_outlined, "reach");
    }

    public void Dispose() => Raylib.UnloadShader(_outlined);

    /// <summary>Whether the text draws anything at all.</summary>
    public static bool Shows(in RenderListUiItem item) => !string.IsNullOrEmpty(item.Text) && item.FontSize >= 1f && item.Color.a > 0f;

    public void Draw(in RenderListUiItem item)
    {
        var text = item.Text;
        if (!Shows(in item) || text is null)
        {
            return;
        }

        var size = item.FontSize;
        var font = _fonts.Get(item.Bold, size);
        // Screen pixels per atlas pixel: size 20 from the 24 px atlas gives 0.83. Sizes above the
        // largest atlas, 128, scale up instead.
        var scale = size / font.Font.BaseSize;
        BreakLines(text, font, scale, item.Wrap ? item.Rect.width : float.MaxValue);
        if (!item.Wrap && _lines.Count == 1 && _lines[0].Width > item.Rect.width && item.Rect.width > 0f)
        {
            // A one-line label never spills out of its button: it shrinks to the width it has.
            size *= item.Rect.width / _lines[0].Width;
            // The smaller size may land on another atlas, whose advances differ, so scale and
            // widths are taken afresh: a 40 px label measuring 200 in a rectangle 100 wide becomes
            // 20 px and moves to the 24 px atlas.
            font = _fonts.Get(item.Bold, size);
            scale = size / font.Font.BaseSize;
            BreakLines(text, font, scale, float.MaxValue);
        }

        var lineHeight = size * LineSpacing;
        var total = _lines.Count * lineHeight;
        var rect = item.Rect;
        var top = Vertical(item.Alignment) switch
        {
            0 => rect.y,
            1 => rect.y + ((rect.height - total) * 0.5f),
            _ => rect.y + rect.height - total,
        };

        // Line boxes are taller than the glyphs; centre the glyph height in each.
        top += (lineHeight - size) * 0.5f;
        // An atlas padded by 4 leaves 3.5 and takes the shader path; padding 0 gives -0.5 and
        // falls through to the copies.
        var padding = font.Font.GlyphPadding - PaddingKept;
        if (item.OutlineColor is { } outlined && padding > 0f)
        {
            // The outline width is in screen pixels but the shader looks around in the atlas,
            // hence the division by scale. At scale 0.5 a width of 2 asks for 4 atlas pixels and
            // is held to 3.5, which shows as 1.75.
            var reach = Math.Min(item.OutlineWidth / scale, padding);
            var atlas = font.Font.Texture;
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginShaderMode(_outlined);
            // The outline's alpha is multiplied by the text's, so both fade together.
            Raylib.SetShaderValue(_outlined, _outlineColor, RlConvert.ToVector(outlined.WithAlpha(outlined.a * item.Color.a)), ShaderUniformDataType.Vec4);
            // Atlas pixels become texture coordinates, separately for each axis because the atlas
            // need not be square.
            Raylib.SetShaderValue(_outlined, _reach, new Vector2(reach / atlas.Width, reach / atlas.Height), ShaderUniformDataType.Vec2);
            DrawLines(text, font, scale, rect, item.Alignment, top, lineHeight, Vector2.Zero, RlConvert.ToRl(item.Color));
            Raylib.EndShaderMode();
            return;
        }

        if (item.OutlineColor is { } outline)
        {
            var colour = RlConvert.ToRl(outline.WithAlpha(outline.a * item.Color.a));
            // The copies go first so that the text itself, drawn last, covers their middle.
            foreach (var direction in OutlineDirections)
            {
                DrawLines(text, font, scale, rect, item.Alignment, top, lineHeight, direction * item.OutlineWidth, colour);
            }
        }

        DrawLines(text, font, scale, rect, item.Alignment, top, lineHeight, Vector2.Zero, RlConvert.ToRl(item.Color));
    }

    private void DrawLines(string text, LoadedFont font, float scale, UiRect rect, TextAnchor alignment, float top, float lineHeight, Vector2 offset, Raylib_cs.Color color)
    {
        var size = font.Font.BaseSize * scale;
        for (var l = 0; l < _lines.Count; l++)
        {
            var (start, end, width) = _lines[l];
            var x = Horizontal(alignment) switch
            {
                0 => rect.x,
                1 => rect.x + ((rect.width - width) * 0.5f),
                _ => rect.x + rect.width - width,
            };
            // Line starts snap to whole pixels; the advances added afterwards stay fractional, so
            // rounding errors don't pile up along a line.
            var y = MathF.Round(top + (l * lineHeight) + offset.Y);
            x = MathF.Round(x + offset.X);
            for (var i = start; i < end; i++)
            {
                var codepoint = CodepointAt(text, ref i);
                var glyph = font.GlyphIndex(codepoint);
                if (codepoint != ' ')
                {
                    // Asks for the code point of the glyph that was looked up, so the drawn glyph
                    // and the advance below come from the same index.
                    Raylib.DrawTextCodepoint(font.Font, font.CodepointOf(glyph), new Vector2(x, y), size, color);
                }

                x += font.Advance(glyph) * scale;
            }
        }
    }

    /// <summary>
    /// Greedy wrap in one pass. With advances of 10 and maxWidth 50, "abc def" reaches 50 at 'd';
    /// 'e' would make 60, so the line closes at the space as (0, 3, 30) and the next starts at 4
    /// with "de" measured as 20. A newline breaks at any maxWidth, and a trailing one leaves an
    /// empty last line.
    /// </summary>
    private void BreakLines(string text, LoadedFont font, float scale, float maxWidth)
    {
        _lines.Clear();
        var lineStart = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            // CodepointAt may move i onto the second half of a surrogate pair; this keeps the
            // character's own start for breaking before it.
            var at = i;
            var c = text[i];
            if (c == '\n')
            {
                _lines.Add((lineStart, i, width));
                lineStart = i + 1;
                width = 0f;
                lastSpace = -1;
                continue;
            }

            var advance = font.Advance(font.GlyphIndex(CodepointAt(text, ref i))) * scale;
            if (c == ' ')
            {
                lastSpace = at;
                widthAtSpace = width;
            }

            // Requiring at > lineStart gives each line at least one character, even when that
            // character alone is wider than maxWidth.
            if (width + advance > maxWidth && at > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    _lines.Add((lineStart, lastSpace, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = MeasureRange(text, font, scale, lineStart, i + 1);
                }
                else
                {
                    // No space to break at, so the word is cut before this character, which opens
                    // the next line.
                    _lines.Add((lineStart, at, width));
                    lineStart = at;
                    width = advance;
                }

                lastSpace = -1;
                continue;
            }

            width += advance;
        }

        _lines.Add((lineStart, text.Length, width));
    }

    private static float MeasureRange(string text, LoadedFont font, float scale, int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += font.Advance(font.GlyphIndex(CodepointAt(text, ref i))) * scale;
        }

        return width;
    }

    /// <summary>
    /// Leaves i on the last char of the character read, so the caller's own i++ steps to the next
    /// one. An unpaired surrogate is returned as it is.
    /// </summary>
    private static int CodepointAt(string text, ref int i)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            var codepoint = char.ConvertToUtf32(text[i], text[i + 1]);
            i++;
            return codepoint;
        }

        return text[i];
    }

    /// <summary>
    /// Reads the anchor as row * 3 + column: value 5 gives column 2 (right) and row 1 (middle).
    /// </summary>
    private static int Horizontal(TextAnchor anchor) => (int)anchor % 3;

    private static int Vertical(TextAnchor anchor) => (int)anchor / 3;
}
