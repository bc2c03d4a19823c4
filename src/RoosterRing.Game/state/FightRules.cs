namespace RoosterRing.Game.State;

/// <summary>
/// Which fight the rounds play: the designed one, or our tuned one for keyboard and gamepad. Every rule in which
/// Arena differs is a row of the design brief's rule table.
/// </summary>
public enum FightRules
{
    /// <summary>The fight as designed, with only the mends of obvious faults.</summary>
    Classic,

    /// <summary>One landed strike is one hit, with hit-stop, hit-stun, committed strikes and an input buffer.</summary>
    Arena,
}
