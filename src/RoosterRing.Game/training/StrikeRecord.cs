namespace RoosterRing.Game.Training;

/// <summary>
/// A rooster's last strike as the frame data panel shows it: the strike's state, the game time it began, and, once it
/// landed, how many ticks of game time after its start it did (hit-stop ticks, frozen, count none).
/// </summary>
public sealed record StrikeRecord(string State, double Began)
{
    public int? LandedAfter { get; set; }
}
