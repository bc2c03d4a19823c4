namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>
/// How the ladder's opponent fights at a ladder index: its walking speed and acceleration, the distance at which
/// it stops closing in, and how fast its kick plays. The knock-out opponents stand off further round by round
/// and use the reach of their eggs, out of a standing rooster's peck; the finalist is the quickest and closes in
/// to kick. The qualifying rounds are easy; the final is a fight.
/// </summary>
internal sealed record OpponentPace(float Speed, float Acceleration, float StoppingDistance, float KickSpeed)
{
    private static readonly OpponentPace[] ByLevel =
    [
        new(1.8f, 6f, 0.95f, 0.85f),
        new(2.0f, 7f, 0.95f, 0.9f),
        new(2.2f, 8f, 0.95f, 1f),
        new(2.2f, 8f, 1.2f, 1f),
        new(2.4f, 8f, 1.25f, 1.05f),
        new(2.5f, 9f, 1.3f, 1.1f),
        new(2.6f, 9f, 1.4f, 1.15f),
        new(2.8f, 10f, 1.5f, 1.2f),
        new(2.9f, 10f, 1.55f, 1.2f),
        new(3.0f, 11f, 1.6f, 1.3f),
        new(3.3f, 13f, 1.65f, 1.45f),
        new(3.6f, 14f, 1.1f, 1.9f),
    ];

    /// <summary>The pace at a ladder index; the rounds after the final keep the final's.</summary>
    public static OpponentPace At(int ladderIndex) => ByLevel[Math.Clamp(ladderIndex, 0, ByLevel.Length - 1)];
}
