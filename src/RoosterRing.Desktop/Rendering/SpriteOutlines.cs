using System.Runtime.CompilerServices;
using EngineTexture = RoosterRing.Engine.Rendering.Texture2D;

namespace RoosterRing.Desktop.Rendering;

/// <summary>The outline of each sprite texture, found on first use and again when its pixels change.</summary>
internal sealed class SpriteOutlines
{
    private readonly ConditionalWeakTable<EngineTexture, Entry> _entries = [];

    /// <summary>The texture's outline, or null when nothing of it shows.</summary>
    public SpriteOutline? Get(EngineTexture texture)
    {
        var entry = _entries.GetOrCreateValue(texture);
        if (!entry.Found || entry.Version != texture.Version)
        {
            entry.Outline = SpriteOutline.Of(texture.Pixels, texture.width, texture.height);
            entry.Version = texture.Version;
            entry.Found = true;
        }

        return entry.Outline;
    }

    private sealed class Entry
    {
        public SpriteOutline? Outline;
        public int Version;
        public bool Found;
    }
}
