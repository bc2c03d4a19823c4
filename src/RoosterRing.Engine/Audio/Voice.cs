namespace RoosterRing.Engine.Audio;

/// <summary>One clip being played. The host's sound output plays it; the engine tracks its time.</summary>
public sealed class Voice
{
    internal Voice(long id, AudioClip clip, float volume, float pitch, bool loop, AudioSource? source)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Source = source;
    }

    public long Id { get; }

    public AudioClip Clip { get; }

    public float Volume { get; }

    public float Pitch { get; }

    public bool Loop { get; }

    public AudioSource? Source { get; }

    public double Elapsed { get; internal set; }

    public bool Finished { get; internal set; }

    /// <summary>True once the host has started it, so each voice starts exactly once.</summary>
    public bool Started { get; set; }

    public void Stop() => Finished = true;
}
