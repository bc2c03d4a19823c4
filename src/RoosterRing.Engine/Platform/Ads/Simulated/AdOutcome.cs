namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>What becomes of one request to show a full-screen advertisement.</summary>
public enum AdOutcome
{
    /// <summary>Shown and played out: a rewarded one pays, an interstitial offers its close control.</summary>
    WatchedToEnd,

    /// <summary>Shown, then closed by the viewer before the reward (rewarded advertisements only).</summary>
    ClosedEarly,

    /// <summary>Nothing to show.</summary>
    NotFilled,
}
