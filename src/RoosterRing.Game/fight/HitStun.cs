using RoosterRing.Engine;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Holds a struck rooster under the tuned rules: for a number of ticks of game time after a landed strike it
/// neither strikes nor walks. A hit-stop freezes game time, so the stun runs on after it.
/// </summary>
public sealed class HitStun : Script
{
    private double _until;

    /// <summary>The rooster is held now.</summary>
    public bool Stunned => Time.time < _until;

    /// <summary>Game seconds of stun left.</summary>
    internal double Left => Math.Max(0.0, _until - Time.time);

    public void Stun(int ticks) => _until = Math.Max(_until, Time.time + (ticks * ArenaStrike.TickSeconds));
}
