namespace RoosterRing.Game.State;

/// <summary>How the simulated ad service behaves in a run (--ads).</summary>
public enum AdsMode
{
    /// <summary>Ads fill and play out on the world's clock, as a player would see them.</summary>
    Watch,

    /// <summary>Ads fill and complete at once, for quick runs.</summary>
    Instant,

    /// <summary>No ad ever fills.</summary>
    NoFill,

    /// <summary>A seeded mix of rewarded ads watched to the end, closed early and not filled (soak runs).</summary>
    Random,
}
