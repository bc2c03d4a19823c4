namespace RoosterRing.Game.Training;

/// <summary>
/// One strike's frame data under the rules in force, in ticks of game time from the tick it starts: the start-up
/// before its volumes light, the active ticks from the first lit tick to the last (its jabs and the gaps between),
/// the recovery after them until the rooster may strike again; the damage of one hit (of one contact, where every
/// contact counts), the hit-stop that freezes both roosters and the hit-stun that holds the struck one.
/// </summary>
public sealed record FrameData(string Strike, int StartUp, int Active, int Recovery, int Jabs, float Damage, bool PerContact, int HitStop, int HitStun)
{
    /// <summary>Ticks from the start until the rooster is free again.</summary>
    public int Total => StartUp + Active + Recovery;

    /// <summary>
    /// Ticks the striker is free before the struck rooster, for a strike that landed <paramref name="landedAfter"/>
    /// ticks after its start: the struck one is held for the hit-stun from the landing, the striker until its end
    /// (the hit-stop freezes both alike).
    /// </summary>
    public int AdvantageIfLandedAfter(int landedAfter) => landedAfter + HitStun - Total;
}
