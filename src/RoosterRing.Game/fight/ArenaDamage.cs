namespace RoosterRing.Game.Fight;

/// <summary>
/// How much of a bar one landed strike takes under the tuned rules: a fill per strike kind, scaled by the ladder
/// round (the opponent takes less of the player's strikes and deals more with its own, round by round). The quick
/// bout, a spar outside the ladder, takes a fixed amount per hit.
/// </summary>
public static class ArenaDamage
{
    /// <summary>What one hit takes in the quick bout.</summary>
    public const float Spar = 0.01f;

    // Round 1's fill per landed strike, by kind: on the opponent from the player's strikes, on the player from the opponent's.
    private static readonly float[] OnOpponent = [0.07f, 0.12f, 0.1f, 0.08f];
    private static readonly float[] OnPlayer = [0f, 0.07f, 0f, 0.05f];

    // By ladder index: how much of the player's damage the opponent takes, and how much more its own strikes do.
    private static readonly (float Taken, float Dealt)[] ByRound =
    [
        (1f, 1f),
        (0.92f, 1.05f),
        (0.85f, 1.1f),
        (0.8f, 1.1f),
        (0.74f, 1.15f),
        (0.68f, 1.2f),
        (0.63f, 1.25f),
        (0.58f, 1.3f),
        (0.54f, 1.35f),
        (0.5f, 1.4f),
        (0.46f, 1.45f),
        (0.42f, 1.5f),
    ];

    /// <summary>The fill a landed strike of <paramref name="kind"/> takes from the opponent's bar in a ladder round; the rounds after the final play as the final.</summary>
    public static float OnOpponentIn(int ladderIndex, StrikeKind kind) => OnOpponent[(int)kind] * Round(ladderIndex).Taken;

    /// <summary>The fill a landed strike of <paramref name="kind"/> takes from the player's bar in a ladder round.</summary>
    public static float OnPlayerIn(int ladderIndex, StrikeKind kind) => OnPlayer[(int)kind] * Round(ladderIndex).Dealt;

    private static (float Taken, float Dealt) Round(int ladderIndex) => ByRound[Math.Clamp(ladderIndex, 0, ByRound.Length - 1)];
}
