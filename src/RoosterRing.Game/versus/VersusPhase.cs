namespace RoosterRing.Game.Versus;

/// <summary>Where a versus match stands.</summary>
public enum VersusPhase
{
    /// <summary>The round's banner; the fighters wait.</summary>
    Intro,
    Fighting,

    /// <summary>The round's outcome shows; the fighters wait.</summary>
    RoundOver,

    /// <summary>The result panel is up.</summary>
    MatchOver,
}
