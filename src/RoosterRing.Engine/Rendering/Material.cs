using System.Numerics;

namespace RoosterRing.Engine.Rendering;

public enum ShadingMode
{
    /// <summary>Lit by the scene's light, ambient and fog.</summary>
    Lit,

    /// <summary>Colour and texture as they are (skies, signs, glow).</summary>
    Unlit,

    /// <summary>Lit and alpha-blended, drawn after the opaque meshes.</summary>
    Transparent,
}

/// <summary>How a surface looks: colour, main texture with tiling and offset, shading.</summary>
public sealed class Material
{
    public Material(string name) => this.name = name;

    /// <summary>A copy, as a renderer makes when it hands out its own material instances.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        Shading = source.Shading;
        Emission = source.Emission;
        Glossiness = source.Glossiness;
    }

    public string name { get; set; }

    public Color color { get; set; } = Color.white;

    public Texture2D? mainTexture { get; set; }

    /// <summary>Texture tiling (repeats across the surface).</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public Vector2 mainTextureOffset { get; set; }

    public ShadingMode Shading { get; set; } = ShadingMode.Lit;

    /// <summary>Light the surface gives off by itself, 0..1.</summary>
    public float Emission { get; set; }

    /// <summary>Strength of the specular highlight, 0..1.</summary>
    public float Glossiness { get; set; } = 0.2f;

    public override string ToString() => name;
}
