using Raylib_cs;

namespace RoosterRing.Desktop.Ui;

/// <summary>
/// One size of a TrueType font rasterised into an atlas image on the processor, which any thread may do; only its
/// upload needs the window's thread. The glyphs, padding and packing are the library's own TrueType loader's, so
/// the atlas is the one it would make. Each glyph is drawn on its own, so a size's glyphs are drawn in a few
/// runs side by side and gathered before they are packed: a large size is ready in about a quarter of the time.
/// </summary>
internal sealed unsafe class FontRaster
{
    private const int Padding = 4;
    private const int DefaultPacking = 0;
    private const int GlyphsPerRun = 56;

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

        var count = codepoints.Length;
        var runs = (count + GlyphsPerRun - 1) / GlyphsPerRun;
        // The calling thread draws runs too, so a worker that asks never waits on a queue it holds up itself.
        var parts = new nint[runs];
        Parallel.For(0, runs, run =>
        {
            var first = run * GlyphsPerRun;
            parts[run] = DrawGlyphs(file, size, codepoints, first, Math.Min(GlyphsPerRun, count - first));
        });

        if (Array.Exists(parts, static part => part == 0))
        {
            for (var run = 0; run < runs; run++)
            {
                if (parts[run] != 0)
                {
                    Raylib.UnloadFontData((GlyphInfo*)parts[run], Math.Min(GlyphsPerRun, count - (run * GlyphsPerRun)));
                }
            }

            return null;
        }

        // The glyphs' images move into one array; each run's own array is freed without them.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        for (var run = 0; run < runs; run++)
        {
            var first = run * GlyphsPerRun;
            new ReadOnlySpan<GlyphInfo>((GlyphInfo*)parts[run], Math.Min(GlyphsPerRun, count - first)).CopyTo(new Span<GlyphInfo>(glyphs + first, count - first));
            Raylib.MemFree((void*)parts[run]);
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, DefaultPacking);
        return new FontRaster(glyphs, recs, count, size, atlas);
    }

    private static nint DrawGlyphs(byte[] file, int size, int[] codepoints, int first, int length)
    {
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            return (nint)Raylib.LoadFontData(data, file.Length, size, points + first, length, FontType.Default);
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
