namespace RoosterRing.Engine.Rendering;

public enum TextureWrap
{
    Repeat,
    Clamp,
}

/// <summary>An image in memory, RGBA bytes row by row from the top. Version changes tell the GPU copy to refresh.</summary>
public sealed class Texture2D(string name, int width, int height)
{
    public string name { get; set; } = name;

    public int width { get; } = width;

    public int height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    public TextureWrap wrapMode { get; set; } = TextureWrap.Repeat;

    public bool Smooth { get; set; } = true;

    public bool Mipmaps { get; set; } = true;

    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color color)
    {
        var i = ((y * width) + x) * 4;
        Pixels[i] = ToByte(color.r);
        Pixels[i + 1] = ToByte(color.g);
        Pixels[i + 2] = ToByte(color.b);
        Pixels[i + 3] = ToByte(color.a);
    }

    public Color GetPixel(int x, int y)
    {
        var i = ((y * width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Marks the pixels changed so that drawing picks them up.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
