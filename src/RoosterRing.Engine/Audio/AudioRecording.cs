namespace RoosterRing.Engine.Audio;

/// <summary>
/// What the mixer plays, mixed into one mono track as it goes: every voice from the frame it starts, at its
/// volume and the master volume, silence while paused or muted. Samples are not clamped, so a mix that would
/// clip shows above 1.
/// </summary>
public sealed class AudioRecording(int sampleRate = 44100)
{
    private readonly List<float> _samples = [];
    private double _seconds;

    public int SampleRate { get; } = sampleRate;

    public IReadOnlyList<float> Samples => _samples;

    /// <summary>The sample at which a time of the recording falls.</summary>
    public int SampleAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    internal void Mix(IReadOnlyList<Voice> voices, float realSeconds, float masterVolume, bool paused)
    {
        var start = _samples.Count;
        _seconds += realSeconds;
        var count = SampleAt(_seconds) - start;
        if (count <= 0)
        {
            return;
        }

        _samples.AddRange(Enumerable.Repeat(0f, count));
        if (paused)
        {
            return;
        }

        foreach (var voice in voices)
        {
            if (voice.Finished || voice.Source is { mute: true })
            {
                continue;
            }

            var gain = voice.Volume * masterVolume;
            var clip = voice.Clip;
            for (var k = 0; k < count; k++)
            {
                var at = (long)((voice.Elapsed + (k * voice.Pitch / (double)SampleRate)) * clip.frequency);
                if (voice.Loop)
                {
                    at %= clip.Samples.Length;
                }
                else if (at >= clip.Samples.Length)
                {
                    break;
                }

                _samples[start + k] += clip.Samples[at] * gain;
            }
        }
    }
}
