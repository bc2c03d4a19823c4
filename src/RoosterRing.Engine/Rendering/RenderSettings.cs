/*
 * Keeps mutable look values whose starting values are written once, in the property initialisers;
 * Reset takes them from there.
 */
namespace RoosterRing.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, fog and the sky gradient. Each scene recipe sets its own.</summary>
public sealed class RenderSettings
{
    public Color ambientLight { get; set; } = new(0.45f, 0.47f, 0.52f);

    public bool fog { get; set; }

    public Color fogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    public float fogStart { get; set; } = 30f;

    public float fogEnd { get; set; } = 120f;

    public Color skyTop { get; set; } = new(0.25f, 0.45f, 0.8f);

    public Color skyHorizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    public Color skyBottom { get; set; } = new(0.35f, 0.33f, 0.3f);

    /// <summary>
    /// Restores the values in place, so whoever holds this instance sees the defaults without
    /// fetching a new one.
    /// </summary>
    public void Reset()
    {
        // A throwaway instance supplies the initialisers' values; a property added without a copy
        // line below would keep its old value.
        var defaults = new RenderSettings();
        ambientLight = defaults.ambientLight;
        fog = defaults.fog;
        fogColor = defaults.fogColor;
        fogStart = defaults.fogStart;
        fogEnd = defaults.fogEnd;
        skyTop = defaults.skyTop;
        skyHorizon = defaults.skyHorizon;
        skyBottom = defaults.skyBottom;
    }
}
