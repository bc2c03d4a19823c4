namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>How the simulated ad service fills and plays its advertisements; every delay is in real seconds of the world's clock.</summary>
public sealed record SimulatedAdSettings
{
    /// <summary>Watched like a player would: full-screen ads play out and are closed by hand.</summary>
    public static readonly SimulatedAdSettings Watch = new();

    /// <summary>Every rewarded advertisement completes at once and no full-screen panel appears (demos, soak runs).</summary>
    public static readonly SimulatedAdSettings Instant = new() { PlaysOut = false };

    /// <summary>Nothing ever fills: no view appears and no reward is ever earned.</summary>
    public static readonly SimulatedAdSettings NoFill = new() { Fills = false };

    /// <summary>
    /// A seeded mix: each full-screen advertisement fills or not, and a rewarded one is watched to the end or
    /// closed early by a simulated viewer; the same seed gives the same mix.
    /// </summary>
    public static SimulatedAdSettings Mixed(ulong seed) => new() { MixSeed = seed };

    public bool Fills { get; init; } = true;

    /// <summary>Set for the seeded mix of outcomes (see <see cref="Mixed"/>); null for ads that always behave alike.</summary>
    public ulong? MixSeed { get; init; }

    /// <summary>False: full-screen advertisements end as soon as they are shown, a rewarded one with its reward.</summary>
    public bool PlaysOut { get; init; } = true;

    public float InitializeSeconds { get; init; } = 0.5f;

    /// <summary>How long loading the next rewarded advertisement takes.</summary>
    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>How long an interstitial stays up before it can be closed.</summary>
    public float InterstitialSeconds { get; init; } = 3f;

    /// <summary>How long a rewarded advertisement must be watched to earn its reward.</summary>
    public float RewardedSeconds { get; init; } = 5f;
}
