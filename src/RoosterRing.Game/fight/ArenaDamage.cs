using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Fight;

/// <summary>
/// How much of a bar one landed strike takes under the tuned rules: a fill per strike kind, scaled by the ladder
/// round (the opponent takes less of the player's strikes and deals more with its own, round by round). The quick
/// bout, a spar outside the ladder, takes a fixed amount per hit.
/// </summary>
public static class ArenaDamage
{
    /// <summary>What one hit takes in the quick bout.</summary>
    public const float Spar = 0.02f;

    // Round 1's fill per landed strike, by kind: on the opponent from the player's strikes, on the player from the opponent's.
    private static readonly float[] OnOpponent = [0.07f, 0.1f, 0.1f, 0.08f];
    private static readonly float[] OnPlayer = [0f, 0.03f, 0f, 0.02f];

    // By ladder index: how much of the player's damage the opponent takes, and how much more its own strikes do.
    private static readonly (float Taken, float Dealt)[] ByRound =
    [
        (1f, 0.9f),
        (0.9f, 0.95f),
        (0.74f, 1f),
        (0.66f, 1f),
        (0.6f, 1.05f),
        (0.54f, 1.05f),
        (0.49f, 1.1f),
        (0.45f, 1.1f),
        (0.41f, 1.1f),
        (0.38f, 1.1f),
        (0.35f, 1.1f),
        (0.32f, 1.2f),
    ];

    /// <summary>The fill a landed strike of <paramref name="kind"/> takes from the opponent's bar in a ladder round; the rounds after the final play as the final.</summary>
    public static float OnOpponentIn(int ladderIndex, StrikeKind kind) => OnOpponent[(int)kind] * Round(ladderIndex).Taken;

    /// <summary>The fill a landed strike of <paramref name="kind"/> takes from the player's bar in a ladder round.</summary>
    public static float OnPlayerIn(int ladderIndex, StrikeKind kind) => OnPlayer[(int)kind] * Round(ladderIndex).Dealt;

    private static (float Taken, float Dealt) Round(int ladderIndex) => ByRound[Math.Clamp(ladderIndex, 0, ByRound.Length - 1)];
}
