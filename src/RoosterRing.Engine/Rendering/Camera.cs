namespace RoosterRing.Engine.Rendering;

public enum CameraClear
{
    Sky,
    SolidColor,
}

/// <summary>A viewpoint. Of the enabled cameras, the one with the highest depth draws the world.</summary>
public sealed class Camera : Behaviour
{
    public float fieldOfView { get; set; } = 60f;

    public float nearClipPlane { get; set; } = 0.3f;

    public float farClipPlane { get; set; } = 1000f;

    public float depth { get; set; }

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public CameraClear clearFlags { get; set; } = CameraClear.Sky;

    internal override void OnBecameLive() => World?.Renderers.AddCamera(this);

    internal override void OnBecameDormant() => World?.Renderers.RemoveCamera(this);
}
