using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Fighters;

/// <summary>Tells the rooster's <see cref="StrikeWindow"/> what the strike volume on this body part touched.</summary>
public sealed class StrikeContact : Script
{
    internal StrikeWindow Window = null!;

    /// <summary>The strike volume on this body part, handed over by the window that found it.</summary>
    internal BoxCollider Volume = null!;

    protected override void OnTriggerEnter(Collider other) => Window.Touched(Volume, other);
}
