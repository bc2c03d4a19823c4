using Raylib_cs;

namespace RoosterRing.Desktop.Ui;

/// <summary>
/// The UI fonts, rasterised at a ladder of pixel sizes on first use so that every text is drawn from an
/// atlas at least as large as it shows (scaled down, never up). Without a system font the library's own is used.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 96, 128];

    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Dictionary<int, LoadedFont> _loaded = [];
    private readonly int[] _codepoints;
    private LoadedFont? _builtIn;

    public FontLibrary(string? regularPath, string? boldPath)
    {
        _regularPath = regularPath;
        _boldPath = boldPath;
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 160; c < 256; c++)
        {
            codepoints.Add(c);
        }

        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        _codepoints = [.. codepoints];
    }

    public bool HasTrueType => _regularPath is not null;

    /// <summary>The atlas to draw a text of this pixel size from.</summary>
    public LoadedFont Get(bool bold, float pixelSize)
    {
        var path = bold ? _boldPath ?? _regularPath : _regularPath;
        if (path is null)
        {
            return _builtIn ??= new LoadedFont(Raylib.GetFontDefault(), owned: false);
        }

        var size = Sizes[^1];
        foreach (var s in Sizes)
        {
            if (s >= pixelSize)
            {
                size = s;
                break;
            }
        }

        var key = (bold ? 1000 : 0) + size;
        if (!_loaded.TryGetValue(key, out var font))
        {
            var loaded = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);

            if (loaded.Texture.Id == 0 || loaded.GlyphCount == 0)
            {
                font = _builtIn ??= new LoadedFont(Raylib.GetFontDefault(), owned: false);
            }
            else
            {
                Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
                font = new LoadedFont(loaded, owned: true);
            }

            _loaded[key] = font;
        }

        return font;
    }

    public void Dispose()
    {
        foreach (var font in _loaded.Values)
        {
            font.Dispose();
        }

        _loaded.Clear();
    }
}
