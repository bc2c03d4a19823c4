namespace RoosterRing.Engine.Rendering;

/// <summary>Draws one mesh at its object's transform; sub-mesh i uses material slot i.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }
}
