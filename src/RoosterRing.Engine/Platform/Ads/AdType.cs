namespace RoosterRing.Engine.Platform.Ads;

/// <summary>The full-screen advertisements a mediation manager can show.</summary>
public enum AdType
{
    /// <summary>Full screen, no reward.</summary>
    Interstitial,

    /// <summary>Full screen; watched to the end it raises the rewarded-completed notification.</summary>
    Rewarded,
}
