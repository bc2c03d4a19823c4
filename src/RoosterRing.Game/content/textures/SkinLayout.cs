using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Content.Textures;

/// <summary>Where each plumage region lies in a skin texture, in mesh UVs: four horizontal bands from v = 0 up.</summary>
public static class SkinLayout
{
    public static readonly UvRect Hackle = new(0f, 0.02f, 1f, 0.23f);
    public static readonly UvRect Body = new(0f, 0.27f, 1f, 0.58f);
    public static readonly UvRect Wing = new(0f, 0.62f, 1f, 0.78f);
    public static readonly UvRect Tail = new(0f, 0.82f, 1f, 0.98f);

    /// <summary>Band edges in v: hackle, body, wing, tail; pixels between bands take the nearer band.</summary>
    internal static readonly float[] Splits = [0.25f, 0.6f, 0.8f];
}
