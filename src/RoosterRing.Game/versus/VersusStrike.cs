using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Versus;

/// <summary>On a striking part of a versus fighter: tells the match what the part touched, so a landed strike hurts the other seat.</summary>
public sealed class VersusStrike : Script
{
    internal VersusMatch Match = null!;

    /// <summary>The seat that strikes with this part.</summary>
    internal int Seat;

    protected override void OnTriggerEnter(Collider other) => Match.Touched(Seat, other);
}
