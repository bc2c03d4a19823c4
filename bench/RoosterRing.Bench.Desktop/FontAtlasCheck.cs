/*
 * Compares each font atlas of the font library with one raylib loads itself, and reports the first
 * difference found. Run asks for all prefetches before the first Get, then walks the same table
 * again, so prefetched and on-demand atlases are mixed. Difference does the comparing and returns
 * null when the two match. The window is needed throughout, since the atlases are textures.
 */
using Raylib_cs;
using RoosterRing.Desktop.Ui;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// The font library's atlases, rasterised ahead on workers or at their first draw, against the library's own
/// TrueType loader at the same size: the same glyph metrics, rectangles and atlas pixels, or the texts would move.
/// Sizes are asked in an order that leaves some first used after others are loaded.
/// </summary>
internal static unsafe class FontAtlasCheck
{
    /// <summary>
    /// Entries marked false skip the prefetch and are first asked for in the comparing loop, after
    /// others are in use.
    /// </summary>
    private static readonly (bool Bold, float Size, bool Prefetched)[] Asked =
    [
        (true, 72f, true), (false, 28f, true), (false, 14f, false), (true, 38f, true), (true, 100f, false), (false, 128f, true),
    ];

    /// <summary>
    /// Gives 0 only when every atlas matched; a difference, or a missing regular or bold font,
    /// gives 1.
    /// </summary>
    public static int Run()
    {
        var (regular, bold) = FontLocator.Find();
        if (regular is null || bold is null)
        {
            Console.WriteLine("rooster-ring: no TrueType font found on this system; no atlas was compared");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 200, "Rooster Ring font atlases");
        var fonts = new FontLibrary(regular, bold);
        foreach (var (isBold, size, prefetched) in Asked)
        {
            if (prefetched)
            {
                fonts.Prefetch(isBold, size);
            }
        }

        var differing = 0;
        foreach (var (isBold, size, _) in Asked)
        {
            var ours = fonts.Get(isBold, size).Font;
            // Loaded at the atlas's base size rather than the asked size, as the two may differ.
            // Passing the same codepoints in the same order lets glyphs be compared index by
            // index.
            var theirs = Raylib.LoadFontEx(isBold ? bold : regular, ours.BaseSize, FontLibrary.Codepoints, FontLibrary.Codepoints.Length);
            var problem = Difference(ours, theirs);
            // The reference font is owned here and can go at once, because the problem is already
            // a finished string.
            Raylib.UnloadFont(theirs);
            Console.WriteLine($"{(isBold ? "bold" : "regular")} {size} (atlas {ours.BaseSize}): {problem ?? "the same"}");
            differing += problem is null ? 0 : 1;
        }

        // The fonts must go before the window, whose closing ends the graphics context their
        // textures live in.
        fonts.Dispose();
        Raylib.CloseWindow();
        Console.WriteLine($"font atlases differing: {differing} of {Asked.Length}");
        return differing == 0 ? 0 : 1;
    }

    /// <summary>
    /// Goes from cheap to costly: counts, then glyphs, then pixels. The equal glyph counts
    /// established first are what make one index valid in both unmanaged arrays.
    /// </summary>
    private static string? Difference(Font ours, Font theirs)
    {
        if (ours.BaseSize != theirs.BaseSize || ours.GlyphCount != theirs.GlyphCount || ours.GlyphPadding != theirs.GlyphPadding)
        {
            return $"size, glyphs, padding {ours.BaseSize}, {ours.GlyphCount}, {ours.GlyphPadding} against {theirs.BaseSize}, {theirs.GlyphCount}, {theirs.GlyphPadding}";
        }

        for (var i = 0; i < ours.GlyphCount; i++)
        {
            GlyphInfo a = ours.Glyphs[i], b = theirs.Glyphs[i];
            // A glyph's offsets and advance decide where text lands, and its rectangle which part
            // of the atlas is shown, so any mismatch counts.
            if (a.Value != b.Value || a.OffsetX != b.OffsetX || a.OffsetY != b.OffsetY || a.AdvanceX != b.AdvanceX || !ours.Recs[i].Equals(theirs.Recs[i]))
            {
                return $"glyph {i} (U+{a.Value:X4}) placed or measured otherwise";
            }
        }

        // Copies both textures back into main memory. These images are owned here, and the finally
        // block frees them on every return.
        var ourPixels = Raylib.LoadImageFromTexture(ours.Texture);
        var theirPixels = Raylib.LoadImageFromTexture(theirs.Texture);
        try
        {
            if (ourPixels.Width != theirPixels.Width || ourPixels.Height != theirPixels.Height || ourPixels.Format != theirPixels.Format)
            {
                return $"atlas {ourPixels.Width}x{ourPixels.Height} {ourPixels.Format} against {theirPixels.Width}x{theirPixels.Height} {theirPixels.Format}";
            }

            // One byte count serves both images only because size and format were just found
            // equal; otherwise a span could run past its buffer.
            var bytes = Raylib.GetPixelDataSize(ourPixels.Width, ourPixels.Height, ourPixels.Format);
            return new ReadOnlySpan<byte>(ourPixels.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(theirPixels.Data, bytes)) ? null : "atlas pixels differ";
        }
        finally
        {
            Raylib.UnloadImage(ourPixels);
            Raylib.UnloadImage(theirPixels);
        }
    }
}
