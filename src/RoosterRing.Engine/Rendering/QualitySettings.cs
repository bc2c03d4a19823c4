/*
 * Holds the current graphics level as an index into a fixed table of presets. SetQualityLevel
 * clamps the request, stores it and then raises LevelChanged, while Preset looks the row up on
 * each read. Since the index only changes there, it stays within the table.
 */
namespace RoosterRing.Engine.Rendering;

/// <summary>Graphics quality presets by index; the renderer draws what the current level's row turns on.</summary>
public sealed class QualitySettings
{
    /// <summary>
    /// Index into Presets, so 3 is the row named "High"; moving rows changes what it means.
    /// </summary>
    public const int DefaultLevel = 3;

    /// <summary>One row per level, cheapest first; every step up adds something the eye can find.</summary>
    public static readonly IReadOnlyList<QualityPreset> Presets =
    [
        new("Very Low", RenderScale: 0.5f, BlobShadows: false, Specular: false, PointLights: 0, ParticleShare: 0.25f, CrowdDensity: 0.3f, TextureQuality.Point, Msaa: 0),
        new("Low", RenderScale: 0.6f, BlobShadows: true, Specular: false, PointLights: 0, ParticleShare: 0.35f, CrowdDensity: 0.45f, TextureQuality.Point, Msaa: 0),
        new("Medium", RenderScale: 0.75f, BlobShadows: true, Specular: false, PointLights: 1, ParticleShare: 0.5f, CrowdDensity: 0.6f, TextureQuality.Bilinear, Msaa: 0),
        new("High", RenderScale: 1f, BlobShadows: true, Specular: true, PointLights: 2, ParticleShare: 0.75f, CrowdDensity: 0.8f, TextureQuality.Bilinear, Msaa: 4),
        new("Very High", RenderScale: 1f, BlobShadows: true, Specular: true, PointLights: 4, ParticleShare: 1f, CrowdDensity: 1f, TextureQuality.Trilinear, Msaa: 4),
        new("Ultra", RenderScale: 1f, BlobShadows: true, Specular: true, PointLights: 4, ParticleShare: 1f, CrowdDensity: 1f, TextureQuality.Anisotropic, Msaa: 4),
    ];

    /// <summary>
    /// Must stay below Presets: static initializers run in textual order, and this one reads the
    /// finished table.
    /// </summary>
    public static readonly string[] Names = [.. Presets.Select(static p => p.Name)];

    private int _level = DefaultLevel;

    public string[] names => Names;

    public event Action<int>? LevelChanged;

    /// <summary>The current level's row of <see cref="Presets"/>.</summary>
    public QualityPreset Preset => Presets[_level];

    public int GetQualityLevel() => _level;

    public void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        var clamped = Clamp(index);
        // Compared after clamping, so asking for 9 while at 5 raises no event.
        if (clamped == _level)
        {
            return;
        }

        // Stored before the event, so a handler that reads Preset gets the new row.
        _level = clamped;
        LevelChanged?.Invoke(clamped);
    }

    public static int Clamp(int index) => Math.Clamp(index, 0, Presets.Count - 1);
}
