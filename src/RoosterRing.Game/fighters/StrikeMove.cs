namespace RoosterRing.Game.Fighters;

/// <summary>
/// One strike of a controller-animated rooster: the first-layer state that plays it, the body parts (bone paths
/// under the rooster) whose boxes strike, and the active part of one pass of its clip, as fractions.
/// </summary>
public sealed record StrikeMove(string State, IReadOnlyList<string> Parts, float From, float To);
