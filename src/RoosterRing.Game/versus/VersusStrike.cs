using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Versus;

/// <summary>On a striking part of a versus fighter: tells the match what the part touched, so a landed strike hurts the other seat.</summary>
public sealed class VersusStrike : Script
{
    internal VersusMatch match = null!;

    /// <summary>The seat that strikes with this part.</summary>
    internal int seat;

    protected override void OnTriggerEnter(Collider other) => match.Touched(seat, other);
}
