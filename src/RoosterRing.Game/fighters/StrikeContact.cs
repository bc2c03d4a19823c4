using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Fighters;

/// <summary>Tells the rooster's <see cref="StrikeWindow"/> what the strike volume on this body part touched.</summary>
public sealed class StrikeContact : Script
{
    internal StrikeWindow window = null!;

    protected override void OnTriggerEnter(Collider other) => window.Touched(GetComponent<BoxCollider>()!, other);
}
