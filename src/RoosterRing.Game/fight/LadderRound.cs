using System.Numerics;

namespace RoosterRing.Game.Fight;

/// <summary>
/// One round of the ladder: its objective text, its clock in seconds, and the floor texture and tiling it
/// puts on the stage (null where the round leaves what the scene or an earlier round set).
/// </summary>
public sealed record LadderRound(string Objective, float Seconds, string? FloorTexture, Vector2? FloorTiling);
