namespace RoosterRing.Engine.Audio;

/// <summary>Plays clips: one current clip (<see cref="Play"/>) and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    private Voice? _current;

    public AudioClip? clip { get; set; }

    public float volume { get; set; } = 1f;

    public float pitch { get; set; } = 1f;

    public bool loop { get; set; }

    public bool playOnAwake { get; set; }

    public bool mute { get; set; }

    public bool isPlaying => _current is { Finished: false };

    /// <summary>Plays the current clip from the start, replacing what this source's own clip was playing.</summary>
    public void Play()
    {
        if (clip is null || World is not { } world)
        {
            return;
        }

        _current?.Stop();
        _current = world.Audio.Start(clip, volume, pitch, loop, this);
    }

    /// <summary>Plays a clip once on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        World?.Audio.Start(oneShot, volume * volumeScale, pitch, false, this);
    }

    public void Stop()
    {
        _current?.Stop();
        _current = null;
    }

    internal override void OnAttachedActivated()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    internal override void OnBecameDormant() => Stop();

    protected internal override Component CloneForCopy()
    {
        var copy = (AudioSource)base.CloneForCopy();
        copy._current = null;
        return copy;
    }
}
