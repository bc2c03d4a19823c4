namespace RoosterRing.Engine.Audio;

/// <summary>
/// The world's sound: the master volume and the voices now playing. Voices keep game-independent
/// time so that "is playing" reads the same with and without a sound device.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<Voice> _voices = [];

    // Ended voices are used again for new sounds, so that a fight's hits and whooshes make no garbage. A voice
    // waits two steps after it ended, so the host's sound output has seen it end even past a frame not shown.
    private readonly Stack<Voice> _spare = new();
    private List<Voice> _endedLastStep = [];
    private List<Voice> _endedThisStep = [];
    private long _nextId;
    private AudioRecording? _recording;

    /// <summary>Master volume 0..1, applied to every voice.</summary>
    public float volume { get; set; } = 1f;

    public bool pause { get; set; }

    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Voices the host stopped early or that ended; the host drops their playback.</summary>
    public event Action<Voice>? VoiceEnded;

    /// <summary>From now on, mixes everything played into the recording as well.</summary>
    public void Record(AudioRecording recording) => _recording = recording;

    internal Voice Start(AudioClip clip, float voiceVolume, float pitch, bool loop, AudioSource? source)
    {
        Voice voice;
        if (_spare.TryPop(out var spare))
        {
            spare.Renew(++_nextId, clip, voiceVolume, pitch, loop, source);
            voice = spare;
        }
        else
        {
            voice = new Voice(++_nextId, clip, voiceVolume, pitch, loop, source);
        }

        _voices.Add(voice);
        return voice;
    }

    internal void Step(float realSeconds)
    {
        foreach (var voice in _endedLastStep)
        {
            _spare.Push(voice);
        }

        _endedLastStep.Clear();
        (_endedLastStep, _endedThisStep) = (_endedThisStep, _endedLastStep);
        _recording?.Mix(_voices, realSeconds, volume, pause);
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!pause)
            {
                voice.Elapsed += realSeconds * voice.Pitch;
            }

            if (!voice.Loop && voice.Elapsed >= voice.Clip.length)
            {
                voice.Finished = true;
            }

            if (voice.Finished)
            {
                _voices.RemoveAt(i);
                _endedThisStep.Add(voice);
                VoiceEnded?.Invoke(voice);
            }
        }
    }
}
