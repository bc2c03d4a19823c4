using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Training;

/// <summary>On a striking part of a training rooster: tells the session what the part touched.</summary>
public sealed class TrainingStrike : Script
{
    internal TrainingSession Session = null!;

    /// <summary>The seat that strikes with this part.</summary>
    internal int Seat;

    protected override void OnTriggerEnter(Collider other) => Session.Touched(Seat, gameObject, other);
}
