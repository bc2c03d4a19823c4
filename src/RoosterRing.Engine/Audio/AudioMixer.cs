namespace RoosterRing.Engine.Audio;

/// <summary>
/// The world's sound: the master volume and the voices now playing. Voices keep game-independent
/// time so that "is playing" reads the same with and without a sound device.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<Voice> _voices = [];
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
        var voice = new Voice(++_nextId, clip, voiceVolume, pitch, loop, source);
        _voices.Add(voice);
        return voice;
    }

    internal void Step(float realSeconds)
    {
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
                VoiceEnded?.Invoke(voice);
            }
        }
    }
}
