namespace RoosterRing.Game.Training;

/// <summary>
/// A rooster's last strike as the frame data panel shows it: the strike's state, the game time it began (none for a
/// strike that waits for the stance, whose ticks cannot be counted from its press), and, once it landed, how many
/// ticks of game time after its start it did (hit-stop ticks, frozen, count none).
/// </summary>
public sealed record StrikeRecord(string State, double? Began)
{
    public int? LandedAfter { get; set; }
}
