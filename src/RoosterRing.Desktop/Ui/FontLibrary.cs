using Raylib_cs;

namespace RoosterRing.Desktop.Ui;

/// <summary>
/// The UI fonts, rasterised at a ladder of pixel sizes on first use so that every text is drawn from an
/// atlas at least as large as it shows (scaled down, never up). Without a system font the library's own is used.
/// Sizes a frame is about to draw can be rasterised ahead on workers while the frame's first parts are drawn.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = [14, 18, 24, 32, 40, 48, 64, 80, 96, 128];

    private readonly string? _regularPath;
    private readonly string? _boldPath;
    private readonly Dictionary<int, LoadedFont> _loaded = [];
    private readonly Dictionary<int, Task<FontRaster?>> _rasterising = [];
    private LoadedFont? _builtIn;

    public FontLibrary(string? regularPath, string? boldPath)
    {
        _regularPath = regularPath;
        _boldPath = boldPath;
    }

    /// <summary>The characters every atlas holds: Latin-1 and the typographic marks and arrows the texts use.</summary>
    public static int[] Codepoints { get; } =
    [
        .. Enumerable.Range(32, 127 - 32),
        .. Enumerable.Range(160, 256 - 160),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713,
    ];

    public bool HasTrueType => _regularPath is not null;

    /// <summary>
    /// Starts rasterising, on a worker, the atlas a text of this pixel size will be drawn from, so that its first
    /// draw only uploads it; nothing when that atlas is loaded or under way.
    /// </summary>
    public void Prefetch(bool bold, float pixelSize)
    {
        if (PathFor(bold) is not { } path)
        {
            return;
        }

        var size = AtlasSize(pixelSize);
        var key = Key(bold, size);
        if (!_loaded.ContainsKey(key) && !_rasterising.ContainsKey(key))
        {
            _rasterising[key] = Task.Run(() => FontRaster.Rasterise(path, size, Codepoints));
        }
    }

    /// <summary>The atlas to draw a text of this pixel size from.</summary>
    public LoadedFont Get(bool bold, float pixelSize)
    {
        if (PathFor(bold) is not { } path)
        {
            return BuiltIn;
        }

        var size = AtlasSize(pixelSize);
        var key = Key(bold, size);
        if (!_loaded.TryGetValue(key, out var font))
        {
            var raster = _rasterising.Remove(key, out var pending) ? pending.GetAwaiter().GetResult() : FontRaster.Rasterise(path, size, Codepoints);
            if (raster?.Upload() is { } uploaded)
            {
                Raylib.SetTextureFilter(uploaded.Texture, TextureFilter.Bilinear);
                font = new LoadedFont(uploaded, owned: true);
            }
            else
            {
                font = BuiltIn;
            }

            _loaded[key] = font;
        }

        return font;
    }

    public void Dispose()
    {
        foreach (var pending in _rasterising.Values)
        {
            pending.GetAwaiter().GetResult()?.Discard();
        }

        _rasterising.Clear();
        foreach (var font in _loaded.Values)
        {
            font.Dispose();
        }

        _loaded.Clear();
    }

    private LoadedFont BuiltIn => _builtIn ??= new LoadedFont(Raylib.GetFontDefault(), owned: false);

    private string? PathFor(bool bold) => bold ? _boldPath ?? _regularPath : _regularPath;

    private static int AtlasSize(float pixelSize)
    {
        foreach (var size in Sizes)
        {
            if (size >= pixelSize)
            {
                return size;
            }
        }

        return Sizes[^1];
    }

    private static int Key(bool bold, int size) => (bold ? 1000 : 0) + size;
}
