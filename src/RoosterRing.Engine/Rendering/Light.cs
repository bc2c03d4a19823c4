namespace RoosterRing.Engine.Rendering;

public enum LightKind
{
    Directional,
    Point,
}

/// <summary>A light: the sun of a scene (directional, along the object's forward) or a lamp (point).</summary>
public sealed class Light : Behaviour
{
    public LightKind type { get; set; } = LightKind.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    /// <summary>Reach of a point light, in units.</summary>
    public float range { get; set; } = 10f;

    internal override void OnBecameLive() => World?.Renderers.AddLight(this);

    internal override void OnBecameDormant() => World?.Renderers.RemoveLight(this);
}
