namespace RoosterRing.Engine.Platform.Ads;

/// <summary>Where on the screen a banner view sits.</summary>
public enum AdPosition
{
    TopCenter,
    TopLeft,
    TopRight,
    BottomCenter,
    BottomLeft,
    BottomRight,
}
