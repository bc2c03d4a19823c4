using Raylib_cs;

namespace RoosterRing.Desktop.Ui;

/// <summary>
/// One size of a TrueType font rasterised into an atlas image on the processor, which any thread may do; only its
/// upload needs the window's thread. The glyphs, padding and packing are the library's own TrueType loader's, so
/// the atlas is the one it would make.
/// </summary>
internal sealed unsafe class FontRaster
{
    private const int Padding = 4;
    private const int DefaultPacking = 0;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly int _count;
    private readonly int _size;
    private Image _atlas;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image atlas)
    {
        _glyphs = glyphs;
        _recs = recs;
        _count = count;
        _size = size;
        _atlas = atlas;
    }

    /// <summary>The atlas of these code points at this pixel size; null when the file cannot be read as a font.</summary>
    public static FontRaster? Rasterise(string path, int size, int[] codepoints)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, DefaultPacking);
            return new FontRaster(glyphs, recs, codepoints.Length, size, atlas);
        }
    }

    /// <summary>Uploads the atlas (on the window's thread) and hands the font over; null when the upload failed.</summary>
    public Font? Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        if (texture.Id == 0)
        {
            FreeGlyphs();
            return null;
        }

        return new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = _recs,
            Glyphs = _glyphs,
        };
    }

    /// <summary>Frees what was rasterised without uploading it.</summary>
    public void Discard()
    {
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        FreeGlyphs();
    }

    private void FreeGlyphs()
    {
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
    }
}
