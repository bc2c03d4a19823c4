namespace RoosterRing.Game.Fighters;

/// <summary>
/// A strike the fight screen keeps locked until its unlock key reads 1: the key, the strike's button, and the ad
/// badge (image and button) and the padlock image that cover it.
/// </summary>
internal sealed record StrikeLock(string Key, string Button, string Badge, string Padlock);
