using System.Numerics;

namespace RoosterRing.Game.Content.Meshes;

/// <summary>A region of a texture in mesh UVs ((0,0) the bottom-left corner of the image, as meshes sample it); shapes spread their UVs over it.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);

    public Vector2 Lerp(float u, float v) => new(U0 + ((U1 - U0) * u), V0 + ((V1 - V0) * v));
}
