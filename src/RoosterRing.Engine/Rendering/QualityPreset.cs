namespace RoosterRing.Engine.Rendering;

/// <summary>
/// What one graphics quality level turns on. <see cref="RenderScale"/> is the share of the window's
/// resolution the 3D view is drawn at (then stretched to the window; the UI stays sharp).
/// <see cref="Msaa"/> samples can only be chosen when the window is made, so a change takes effect at the
/// next start. <see cref="CrowdDensity"/> is the share of the stands' seats taken, read when a scene builds its rings.
/// </summary>
public readonly record struct QualityPreset(
    string Name,
    float RenderScale,
    bool BlobShadows,
    bool Specular,
    int PointLights,
    float ParticleShare,
    float CrowdDensity,
    TextureQuality Textures,
    int Msaa);
