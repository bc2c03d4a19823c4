namespace RoosterRing.Game.Fighters;

/// <summary>
/// One strike of a controller-animated rooster: the first-layer state that plays it, the body parts (bone paths
/// under the rooster) whose boxes strike, the active part of one pass of its clip, as fractions, and the
/// knock-back it gives an opponent it lands on (0 leaves the opponent's own).
/// </summary>
public sealed record StrikeMove(string State, IReadOnlyList<string> Parts, float From, float To, float KnockBack = 0f);
