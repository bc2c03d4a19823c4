using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>One live particle, as the renderer draws it: a camera-facing quad.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Rotation;
    public float Age;
    public float Lifetime;
    public Color Color;
}

/// <summary>An emitter of camera-facing particles, drawn with its material's texture and colour.</summary>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = new Particle[64];

    /// <summary>The live particles; the first <see cref="particleCount"/> entries count.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, particleCount);

    public int particleCount { get; private set; }

    /// <summary>Adds a particle, growing the pool when full.</summary>
    public void Spawn(in Particle particle)
    {
        if (particleCount == _particles.Length)
        {
            Array.Resize(ref _particles, _particles.Length * 2);
        }

        _particles[particleCount++] = particle;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (ParticleSystem)base.CloneForCopy();
        copy._particles = new Particle[_particles.Length];
        copy.particleCount = 0;
        return copy;
    }
}
