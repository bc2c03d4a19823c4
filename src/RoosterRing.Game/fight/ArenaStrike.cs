using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Fight;

/// <summary>
/// One strike's timing under the tuned rules, in ticks (world steps of 1/60 s of game time): the start-up before
/// its volumes light, the active ticks in which they may land, the recovery before the rooster is free again; and
/// what a landed one does: the hit-stop that freezes both roosters, the hit-stun that holds the struck one, and how
/// far it drives the opponent back (the player is shoved the designed tenth of a unit by any blow).
/// </summary>
public sealed record ArenaStrike(StrikeKind Kind, int StartUp, int Active, int Recovery, int HitStop, int HitStun, float KnockBack)
{
    /// <summary>Seconds of game time in one tick.</summary>
    public const float TickSeconds = 1f / 60f;

    /// <summary>Ticks at the end of a strike's recovery (or in a hit-stop) in which a press is kept for the first free tick.</summary>
    public const int BufferTicks = 6;

    private static readonly ArenaStrike[] Table =
    [
        new(StrikeKind.Peck, StartUp: 9, Active: 15, Recovery: 12, HitStop: 7, HitStun: 14, KnockBack: 0.3f),
        new(StrikeKind.Kick, StartUp: 19, Active: 22, Recovery: 18, HitStop: 11, HitStun: 22, KnockBack: 0.6f),
        new(StrikeKind.Spur, StartUp: 26, Active: 23, Recovery: 12, HitStop: 9, HitStun: 18, KnockBack: 0.45f),
        new(StrikeKind.Egg, StartUp: 0, Active: 0, Recovery: 0, HitStop: 9, HitStun: 18, KnockBack: 0.3f),
    ];

    /// <summary>Ticks from the press to the rooster being free again.</summary>
    public int Committed => StartUp + Active + Recovery;

    public static ArenaStrike Of(StrikeKind kind) => Table[(int)kind];
}
