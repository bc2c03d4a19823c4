/*
 * Maps code points to glyph indices once, at construction, so that lookups need not search the
 * font's native glyph array. The indices serve both Glyphs and Recs, and must not be used after
 * Dispose has unloaded an owned font.
 */
using Raylib_cs;

namespace RoosterRing.Desktop.Ui;

/// <summary>One rasterised font with a fast lookup from code point to glyph.</summary>
internal sealed unsafe class LoadedFont : IDisposable
{
    private readonly Dictionary<int, int> _glyphs = [];
    private readonly bool _owned;
    private readonly int _fallback;

    public LoadedFont(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            _glyphs.TryAdd(font.Glyphs[i].Value, i);
        }

        // Code points the font lacks show as a question mark, or as glyph 0 if it has none.
        _fallback = _glyphs.TryGetValue('?', out var q) ? q : 0;
    }

    public Font Font { get; }

    public int GlyphIndex(int codepoint) => _glyphs.TryGetValue(codepoint, out var index) ? index : _fallback;

    /// <summary>Horizontal advance of a glyph at the atlas size.</summary>
    public float Advance(int glyph)
    {
        var advance = Font.Glyphs[glyph].AdvanceX;
        return advance != 0 ? advance : Font.Recs[glyph].Width;
    }

    public int CodepointOf(int glyph) => Font.Glyphs[glyph].Value;

    public void Dispose()
    {
        // The built-in font belongs to raylib, so it is passed as not owned and left loaded.
        if (_owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
