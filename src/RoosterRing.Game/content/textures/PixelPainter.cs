using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>Fills a new texture from a colour function of (u, v) in 0..1, sampled at pixel centres.</summary>
public static class PixelPainter
{
    public static Texture2D Paint(string name, int width, int height, Func<float, float, Color> shade, TextureWrap wrap = TextureWrap.Repeat)
    {
        var texture = new Texture2D(name, width, height) { wrapMode = wrap };
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            var v = (y + 0.5f) / height;
            for (var x = 0; x < width; x++)
            {
                var c = shade((x + 0.5f) / width, v);
                var i = ((y * width) + x) * 4;
                pixels[i] = ToByte(c.r);
                pixels[i + 1] = ToByte(c.g);
                pixels[i + 2] = ToByte(c.b);
                pixels[i + 3] = ToByte(c.a);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Coverage 0..1 of an edge at signed distance <paramref name="distance"/> (negative inside), softened over <paramref name="soft"/>.</summary>
    public static float Coverage(float distance, float soft) => Math.Clamp(0.5f - (distance / soft), 0f, 1f);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
