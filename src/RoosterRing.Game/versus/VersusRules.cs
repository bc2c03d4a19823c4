namespace RoosterRing.Game.Versus;

/// <summary>The numbers of a versus match: best of three timed rounds, decided on health when the clock runs out.</summary>
public static class VersusRules
{
    /// <summary>Round wins that take the match.</summary>
    public const int WinsNeeded = 2;

    /// <summary>Seconds on a round's clock.</summary>
    public const float RoundSeconds = 45f;

    /// <summary>
    /// Health a landed striking part takes. The ladder's damage grows gentler round by round and suits no friendly
    /// fight; this one ends a round in a dozen or so clean strikes (the peck's two jabs land twice).
    /// </summary>
    public const float Damage = 0.04f;

    /// <summary>Seconds the "Round n" banner stands before the fighters are let go.</summary>
    public const float IntroSeconds = 1.2f;

    /// <summary>Seconds the round's outcome stands before the next round or the result.</summary>
    public const float OutcomeSeconds = 2.5f;

    /// <summary>The built-in player's longest wait between two strikes in a versus seat, in frames.</summary>
    public const int MostHesitationFrames = 24;

    /// <summary>Health counted equal at time-up: a draw, and a deciding round follows.</summary>
    public const float EqualHealth = 1e-4f;
}
