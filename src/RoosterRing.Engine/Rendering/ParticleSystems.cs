namespace RoosterRing.Engine.Rendering;

/// <summary>Advances the particle emitters of one world each frame.</summary>
public sealed class ParticleSystems
{
    internal void Step(float deltaTime)
    {
    }
}
