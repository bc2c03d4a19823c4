namespace RoosterRing.Engine.Audio;

/// <summary>Plays clips: one current clip (<see cref="Play"/>) and any number of overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    // Voices are used again once they end: the id tells this source's own voice from a later sound's.
    private Voice? _current;
    private long _currentId;

    public AudioClip? clip { get; set; }

    public float volume { get; set; } = 1f;

    public float pitch { get; set; } = 1f;

    public bool loop { get; set; }

    public bool playOnAwake { get; set; }

    public bool mute { get; set; }

    public bool isPlaying => Current is { Finished: false };

    private Voice? Current => _current is { } voice && voice.Id == _currentId ? voice : null;

    /// <summary>Plays the current clip from the start, replacing what this source's own clip was playing.</summary>
    public void Play()
    {
        if (clip is null || World is not { } world)
        {
            return;
        }

        Current?.Stop();
        _current = world.Audio.Start(clip, volume, pitch, loop, this);
        _currentId = _current.Id;
    }

    /// <summary>Plays a clip once on top of whatever is playing.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        World?.Audio.Start(oneShot, volume * volumeScale, pitch, false, this);
    }

    public void Stop()
    {
        Current?.Stop();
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
