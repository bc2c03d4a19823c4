namespace RoosterRing.Engine.Rendering;

/// <summary>
/// What one frame shows, gathered from a world without any window: the camera, lights, the look of the
/// scene, mesh draws, blob shadows, particles and the UI. A host draws it; tests read it. The lists are
/// reused from frame to frame, so reading them is only valid until the next build.
/// </summary>
public sealed class RenderList
{
    internal readonly FrameItems<RenderListLight> LightList = new();
    internal readonly FrameItems<RenderListMeshDraw> MeshList = new();
    internal readonly FrameItems<RenderListShadow> ShadowList = new();
    internal readonly FrameItems<RenderListParticle> ParticleList = new();
    internal readonly FrameItems<RenderListUiItem> UiList = new();

    /// <summary>Frame number of the world when the list was built.</summary>
    public long Frame { get; internal set; }

    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    public int QualityLevel { get; internal set; }

    /// <summary>What the quality level turns on; particles are already thinned to its share.</summary>
    public QualityPreset Quality { get; internal set; } = QualitySettings.Presets[QualitySettings.DefaultLevel];

    /// <summary>The enabled camera of highest depth; null when no camera is on.</summary>
    public RenderListCamera? Camera { get; internal set; }

    public RenderSettings Settings { get; internal set; } = new();

    public ReadOnlySpan<RenderListLight> Lights => LightList.Span;

    /// <summary>Sub-mesh draws in scene order; the host puts transparent ones after the opaque ones.</summary>
    public ReadOnlySpan<RenderListMeshDraw> Meshes => MeshList.Span;

    public ReadOnlySpan<RenderListShadow> Shadows => ShadowList.Span;

    public ReadOnlySpan<RenderListParticle> Particles => ParticleList.Span;

    /// <summary>UI entries in painting order: lower canvases first, children over parents.</summary>
    public ReadOnlySpan<RenderListUiItem> Ui => UiList.Span;

    /// <summary>Adds an entry over the world's UI, painted last: a host's own overlay for this frame.</summary>
    public void AddOverlay(in RenderListUiItem item) => UiList.Add() = item;

    internal void Clear()
    {
        Camera = null;
        LightList.StartOver();
        MeshList.StartOver();
        ShadowList.StartOver();
        ParticleList.StartOver();
        UiList.StartOver();
    }

    internal void Finish()
    {
        LightList.Finish();
        MeshList.Finish();
        ShadowList.Finish();
        ParticleList.Finish();
        UiList.Finish();
    }
}
