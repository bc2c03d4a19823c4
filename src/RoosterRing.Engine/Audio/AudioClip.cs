namespace RoosterRing.Engine.Audio;

/// <summary>A sound in memory: mono samples −1..1 at a sample rate.</summary>
public sealed class AudioClip(string name, float[] samples, int frequency = 44100)
{
    public string name { get; } = name;

    public float[] Samples { get; } = samples;

    public int frequency { get; } = frequency;

    public float length => Samples.Length / (float)frequency;

    public override string ToString() => name;
}
