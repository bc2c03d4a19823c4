/*
 * Paints a white disc pixel by pixel in managed memory, uploads it as a texture and returns it
 * with an outline made from the same pixels.
 */
using Raylib_cs;

namespace RoosterRing.Desktop.Rendering;

/// <summary>A white disc whose alpha fades smoothly to the edge: blob shadows and plain particles.</summary>
internal static unsafe class SoftDisc
{
    public static (Texture2D Texture, SpriteOutline Outline) Load(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size * 2f) - 1f;
                var dy = ((y + 0.5f) / size * 2f) - 1f;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                // Solid out to 0.4 of the radius, then fading to 0 at the rim: d = 0.7 gives a =
                // 0.5, which the smoothstep below leaves at 0.5, stored as 127.
                var a = Math.Clamp((1f - d) / 0.6f, 0f, 1f);
                a = a * a * (3f - (2f * a));
                var i = ((y * size) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255f);
            }
        }

        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            // When Of finds no outline, the full one stands in, so callers get a non-null outline.
            return (texture, SpriteOutline.Of(pixels, size, size) ?? SpriteOutline.Full);
        }
    }
}
