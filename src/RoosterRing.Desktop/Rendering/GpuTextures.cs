using Raylib_cs;
using EngineQuality = RoosterRing.Engine.Rendering.TextureQuality;
using EngineTexture = RoosterRing.Engine.Rendering.Texture2D;
using EngineWrap = RoosterRing.Engine.Rendering.TextureWrap;
using RlTexture = Raylib_cs.Texture2D;

namespace RoosterRing.Desktop.Rendering;

/// <summary>GPU copies of the engine's textures: uploaded on first use, refreshed when the texture's version changes.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = [];
    private readonly MipChain _mipChain = new();
    private EngineQuality _quality = EngineQuality.Bilinear;

    public GpuTextures()
    {
        White = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>The library's 1×1 white texture, for untextured surfaces.</summary>
    public RlTexture White { get; }

    public long Frame { get; set; }

    /// <summary>How smooth textures are sampled; a change applies to every texture already uploaded.</summary>
    public EngineQuality Quality
    {
        get => _quality;
        set
        {
            if (value == _quality)
            {
                return;
            }

            _quality = value;
            foreach (var (texture, entry) in _entries)
            {
                ApplyFilter(texture, entry.Texture);
            }
        }
    }

    public RlTexture Get(EngineTexture? texture)
    {
        if (texture is null || texture.width <= 0 || texture.height <= 0)
        {
            return White;
        }

        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                Upload(texture, entry);
            }

            entry.LastUsed = Frame;
            return entry.Texture;
        }

        entry = new Entry();
        Upload(texture, entry);
        entry.LastUsed = Frame;
        _entries[texture] = entry;
        return entry.Texture;
    }

    /// <summary>Frees textures no frame has used for a while (scenes that are gone).</summary>
    /// <returns>Whether anything was freed.</returns>
    public bool Evict()
    {
        foreach (var (texture, entry) in _entries)
        {
            if (Frame - entry.LastUsed > EvictAfterFrames)
            {
                _stale.Add(texture);
            }
        }

        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Texture);
            _entries.Remove(texture);
        }

        var freed = _stale.Count > 0;
        _stale.Clear();
        return freed;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        _entries.Clear();
    }

    /// <summary>
    /// Smooth textures by the quality level; blending two mip levels per pixel costs a software rasteriser about a
    /// tenth of the frame, so only the higher levels pay it. Pixel art stays point-sampled at every level.
    /// </summary>
    private void ApplyFilter(EngineTexture texture, RlTexture gpu)
    {
        var filter = !texture.Smooth ? TextureFilter.Point : (_quality, gpu.Mipmaps > 1) switch
        {
            (EngineQuality.Point, _) => TextureFilter.Point,
            (EngineQuality.Trilinear, true) => TextureFilter.Trilinear,
            (EngineQuality.Anisotropic, true) => TextureFilter.Anisotropic16X,
            _ => TextureFilter.Bilinear,
        };
        Raylib.SetTextureFilter(gpu, filter);
    }

    private void Upload(EngineTexture texture, Entry entry)
    {
        if (entry.Texture.Id != 0)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        var levels = 1;
        var data = texture.Mipmaps ? _mipChain.Build(texture.Pixels, texture.width, texture.height, out levels) : texture.Pixels;
        fixed (byte* pixels = data)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            ApplyFilter(texture, gpu);
            Raylib.SetTextureWrap(gpu, texture.wrapMode == EngineWrap.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
            entry.Texture = gpu;
        }

        entry.Version = texture.Version;
    }

    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
        public long LastUsed;
    }
}
