namespace RoosterRing.Engine.Platform.Ads;

/// <summary>The banner views a mediation manager keeps, one per format.</summary>
public enum BannerFormat
{
    /// <summary>The standard strip banner.</summary>
    Standard,

    /// <summary>The medium rectangle (300×250).</summary>
    MediumRectangle,
}
