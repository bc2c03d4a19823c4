using System.Runtime.InteropServices;

namespace RoosterRing.Engine.Rendering;

/// <summary>
/// What one frame shows, gathered from a world without any window: the camera, lights, the look of the
/// scene, mesh draws, blob shadows, particles and the UI. A host draws it; tests read it. The lists are
/// reused from frame to frame, so reading them is only valid until the next build.
/// </summary>
public sealed class RenderList
{
    internal readonly List<RenderListLight> LightList = [];
    internal readonly List<RenderListMeshDraw> MeshList = [];
    internal readonly List<RenderListShadow> ShadowList = [];
    internal readonly List<RenderListParticle> ParticleList = [];
    internal readonly List<RenderListUiItem> UiList = [];

    /// <summary>Frame number of the world when the list was built.</summary>
    public long Frame { get; internal set; }

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    public int QualityLevel { get; internal set; }

    /// <summary>The enabled camera of highest depth; null when no camera is on.</summary>
    public RenderListCamera? Camera { get; internal set; }

    public RenderSettings Settings { get; internal set; } = new();

    public ReadOnlySpan<RenderListLight> Lights => CollectionsMarshal.AsSpan(LightList);

    /// <summary>Sub-mesh draws in scene order; the host puts transparent ones after the opaque ones.</summary>
    public ReadOnlySpan<RenderListMeshDraw> Meshes => CollectionsMarshal.AsSpan(MeshList);

    public ReadOnlySpan<RenderListShadow> Shadows => CollectionsMarshal.AsSpan(ShadowList);

    public ReadOnlySpan<RenderListParticle> Particles => CollectionsMarshal.AsSpan(ParticleList);

    /// <summary>UI entries in painting order: lower canvases first, children over parents.</summary>
    public ReadOnlySpan<RenderListUiItem> Ui => CollectionsMarshal.AsSpan(UiList);

    internal void Clear()
    {
        Camera = null;
        LightList.Clear();
        MeshList.Clear();
        ShadowList.Clear();
        ParticleList.Clear();
        UiList.Clear();
    }
}
