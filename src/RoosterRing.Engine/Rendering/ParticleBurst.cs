namespace RoosterRing.Engine.Rendering;

/// <summary>A number of particles emitted at once, at a time (seconds) of the emitter's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
