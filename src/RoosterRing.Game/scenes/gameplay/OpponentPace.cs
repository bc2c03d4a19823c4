namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>
/// How the ladder's opponent fights at a ladder index under the tuned rules: its walking speed and acceleration,
/// the distance at which it stops closing in, how fast its kick plays, and its guard: the landed strikes in a run
/// after which it guards, the longest it guards, and what its counter-kick takes. Each column hardens round by round, so
/// the ladder never eases.
/// </summary>
internal sealed record OpponentPace(float Speed, float Acceleration, float StoppingDistance, float KickSpeed, int HitsToGuard, float GuardSeconds, float CounterDamage)
{
    private static readonly OpponentPace[] ByLevel =
    [
        new(1.8f, 6f, 0.95f, 0.85f, 4, 1.5f, 0.04f),
        new(1.9f, 6.5f, 0.95f, 0.9f, 2, 3.25f, 0.09f),
        new(2.0f, 7f, 0.95f, 0.95f, 2, 3.25f, 0.12f),
        new(2.1f, 7.5f, 1.2f, 1f, 2, 3.5f, 0.12f),
        new(2.2f, 8f, 1.25f, 1.05f, 2, 3.75f, 0.12f),
        new(2.3f, 8.5f, 1.4f, 1.1f, 2, 4.0f, 0.12f),
        new(2.4f, 9f, 1.4f, 1.15f, 2, 4.25f, 0.13f),
        new(2.5f, 9.5f, 1.5f, 1.2f, 2, 4.5f, 0.14f),
        new(2.6f, 10f, 1.55f, 1.25f, 2, 4.75f, 0.15f),
        new(2.7f, 10.5f, 1.6f, 1.3f, 2, 5.0f, 0.16f),
        new(2.8f, 11f, 1.65f, 1.35f, 2, 5.25f, 0.17f),
        new(2.9f, 11.5f, 1.7f, 1.4f, 2, 5.5f, 0.2f),
    ];

    /// <summary>The pace at a ladder index; the rounds after the final keep the final's.</summary>
    public static OpponentPace At(int ladderIndex) => ByLevel[Math.Clamp(ladderIndex, 0, ByLevel.Length - 1)];
}
