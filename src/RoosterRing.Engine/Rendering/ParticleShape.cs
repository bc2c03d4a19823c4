namespace RoosterRing.Engine.Rendering;

/// <summary>Where new particles start and which way they fly, in the emitter's space (cones open along +Z).</summary>
public enum ParticleShape
{
    /// <summary>At the emitter, in random directions.</summary>
    Sphere,

    /// <summary>Inside the radius, flying outward along the cone's spread around the emitter's forward axis.</summary>
    Cone,

    /// <summary>Anywhere in a box of <see cref="ParticleSystem.boxSize"/>, flying along the emitter's up axis.</summary>
    Box,

    /// <summary>On a flat disc of the radius, flying up (the emitter's +Y) with a spread.</summary>
    Hemisphere,
}
