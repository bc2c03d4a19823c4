namespace RoosterRing.Game.Fighters;

/// <summary>The strikes of the ladder's roosters, each with its own timing and damage under the tuned rules.</summary>
public enum StrikeKind
{
    /// <summary>The player's peck: quick and light.</summary>
    Peck,

    /// <summary>A kick of both feet: the player's heavy strike and the opponent's only one.</summary>
    Kick,

    /// <summary>The player's flying spur strike, thrown with its egg.</summary>
    Spur,

    /// <summary>A thrown egg, of either rooster.</summary>
    Egg,
}
