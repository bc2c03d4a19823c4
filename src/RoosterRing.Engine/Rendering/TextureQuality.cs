namespace RoosterRing.Engine.Rendering;

/// <summary>How smooth textures are sampled; each step costs the rasteriser more per pixel.</summary>
public enum TextureQuality
{
    /// <summary>Nearest texel: blocky up close.</summary>
    Point,

    /// <summary>Bilinear within the nearest mip level.</summary>
    Bilinear,

    /// <summary>Bilinear blended between two mip levels.</summary>
    Trilinear,

    /// <summary>Trilinear with 16× anisotropy: floors stay sharp at a slant.</summary>
    Anisotropic,
}
