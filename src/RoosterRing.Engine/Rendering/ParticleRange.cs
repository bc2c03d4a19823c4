namespace RoosterRing.Engine.Rendering;

/// <summary>A value picked at random between two bounds for each new particle (equal bounds give a constant).</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Pick(RandomNumbers random) => Min == Max ? Min : random.Range(Min, Max);
}
