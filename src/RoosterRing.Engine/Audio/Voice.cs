using System.Diagnostics.CodeAnalysis;

namespace RoosterRing.Engine.Audio;

/// <summary>One clip being played. The host's sound output plays it; the engine tracks its time.</summary>
public sealed class Voice
{
    internal Voice(long id, AudioClip clip, float volume, float pitch, bool loop, AudioSource? source) =>
        Renew(id, clip, volume, pitch, loop, source);

    public long Id { get; private set; }

    public AudioClip Clip { get; private set; }

    public float Volume { get; private set; }

    public float Pitch { get; private set; }

    public bool Loop { get; private set; }

    public AudioSource? Source { get; private set; }

    public double Elapsed { get; internal set; }

    public bool Finished { get; internal set; }

    /// <summary>True once the host has started it, so each voice starts exactly once.</summary>
    public bool Started { get; set; }

    public void Stop() => Finished = true;

    /// <summary>Makes a voice that has ended, and that nothing plays any more, a new one with a new id.</summary>
    [MemberNotNull(nameof(Clip))]
    internal void Renew(long id, AudioClip clip, float volume, float pitch, bool loop, AudioSource? source)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        Source = source;
        Elapsed = 0;
        Finished = false;
        Started = false;
    }
}
