namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>
/// Draws the outcome of each full-screen advertisement from its own seeded numbers, so that the mix does not
/// shift the game's random numbers and the same seed gives the same sequence.
/// </summary>
public sealed class AdOutcomeMix
{
    /// <summary>Keeps the mix's numbers apart from a world seeded with the same value.</summary>
    private const ulong StreamSalt = 0xAD5_0F_AD5UL;

    /// <summary>Weights out of 8: half watched to the end, a quarter closed early, a quarter not filled.</summary>
    private static readonly (int Weight, AdOutcome Outcome)[] RewardedWeights =
    [
        (4, AdOutcome.WatchedToEnd),
        (2, AdOutcome.ClosedEarly),
        (2, AdOutcome.NotFilled),
    ];

    /// <summary>An interstitial cannot be closed before its countdown, so it only fills or not.</summary>
    private static readonly (int Weight, AdOutcome Outcome)[] InterstitialWeights =
    [
        (6, AdOutcome.WatchedToEnd),
        (2, AdOutcome.NotFilled),
    ];

    private readonly RandomNumbers _numbers;
    private readonly int[] _counts = new int[Enum.GetValues<AdOutcome>().Length];

    public AdOutcomeMix(ulong seed) => _numbers = new RandomNumbers(seed ^ StreamSalt);

    /// <summary>How often each outcome was drawn so far, for the run's report.</summary>
    public int CountOf(AdOutcome outcome) => _counts[(int)outcome];

    public AdOutcome Next(AdType type)
    {
        var weights = type == AdType.Rewarded ? RewardedWeights : InterstitialWeights;
        var roll = _numbers.Range(0, 8);
        var drawn = AdOutcome.WatchedToEnd;
        foreach (var (weight, outcome) in weights)
        {
            if (roll < weight)
            {
                drawn = outcome;
                break;
            }

            roll -= weight;
        }

        _counts[(int)drawn]++;
        return drawn;
    }

    /// <summary>How far into the countdown the simulated viewer gives up, 10 % to 80 % of it.</summary>
    public float EarlyCloseFraction() => _numbers.Range(0.1f, 0.8f);
}
