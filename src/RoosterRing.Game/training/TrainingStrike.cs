using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Training;

/// <summary>On a striking part of a training rooster: tells the session what the part touched.</summary>
public sealed class TrainingStrike : Script
{
    internal TrainingSession session = null!;

    /// <summary>The seat that strikes with this part.</summary>
    internal int seat;

    protected override void OnTriggerEnter(Collider other) => session.Touched(seat, gameObject, other);
}
