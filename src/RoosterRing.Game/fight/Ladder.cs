using System.Numerics;

namespace RoosterRing.Game.Fight;

/// <summary>The twelve rounds of the ladder by ladder index: three qualifying rounds, six knock-out rounds, a semi-final and a final.</summary>
public static class Ladder
{
    private static readonly Vector2 Tiling20 = new(20f, 20f);
    private static readonly Vector2 Tiling40 = new(40f, 40f);

    public static IReadOnlyList<LadderRound> Rounds { get; } =
    [
        new("Qualifying round 1 Start", 60f, null, null),
        new("Qualifying round 2 Start", 70f, null, null),
        new("Qualifying round 3 Start", 80f, null, null),
        new("Knock Out Round Start", 80f, null, null),
        new("Knock Out Round Start", 90f, "1", Tiling20),
        new("Knock Out Round Start", 110f, "1", Tiling20),
        new("Knock Out Round Start", 120f, "2", Tiling40),
        new("Knock Out Round Start", 130f, "2", Tiling20),
        new("Knock Out Round Start", 140f, "3", Tiling20),
        new("Knock Out Round Start", 150f, "3", null),
        new("Semi-Final Round Start", 170f, "4", null),
        new("Final round Start", 180f, "4", null),
    ];

    /// <summary>From this index on the opponent wears a skin drawn at random.</summary>
    public const int RandomSkinFrom = 8;

    /// <summary>From this index on the opponent is the walker with timed strikes rather than the qualifying chaser.</summary>
    public const int KnockOutFrom = 3;

    /// <summary>
    /// The clock a ladder index starts with, or null where the clock keeps its value. The bonus rounds after
    /// the final take the final's clock: what the last round left of it would soon run out, and a continue
    /// would bring no time back.
    /// </summary>
    public static float? ClockAt(int ladderIndex) =>
        ladderIndex >= Rounds.Count ? Rounds[^1].Seconds : At(ladderIndex)?.Seconds;

    /// <summary>The round at a ladder index, or null outside the ladder.</summary>
    public static LadderRound? At(int ladderIndex) =>
        ladderIndex >= 0 && ladderIndex < Rounds.Count ? Rounds[ladderIndex] : null;
}
