using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>One sub-mesh to draw with one material at a world matrix (row vectors).</summary>
public readonly record struct RenderListMeshDraw(Mesh Mesh, int SubMesh, Matrix4x4 World, Material Material, int SortingOrder, Renderer Source)
{
    public bool IsTransparent => Material.Shading == ShadingMode.Transparent;
}
