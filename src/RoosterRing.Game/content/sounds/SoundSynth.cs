using RoosterRing.Engine.Audio;

namespace RoosterRing.Game.Content.Sounds;

/// <summary>
/// A tiny synthesiser for the game's effects: oscillators whose pitch and loudness follow functions of time,
/// filtered noise, and mixing into mono clips at <see cref="Rate"/> Hz. Deterministic: the noise is a fixed
/// sequence seeded per sound.
/// </summary>
public sealed class SoundSynth
{
    public const int Rate = 22050;

    private readonly float[] _samples;
    private uint _noise;

    public SoundSynth(float seconds, uint seed = 1)
    {
        _samples = new float[(int)(seconds * Rate)];
        _noise = seed * 2654435761u;
    }

    public float Length => _samples.Length / (float)Rate;

    /// <summary>Adds a tone from <paramref name="start"/> for <paramref name="seconds"/>: pitch and gain are functions of the tone's own time (0..1).</summary>
    public SoundSynth Tone(float start, float seconds, SynthWave wave, Func<float, float> hertz, Func<float, float> gain)
    {
        var phase = 0.0;
        var first = (int)(start * Rate);
        var count = (int)(seconds * Rate);
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            var t = i / (float)count;
            phase += hertz(t) / Rate;
            var p = (float)(phase - Math.Floor(phase));
            var value = wave switch
            {
                SynthWave.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
                SynthWave.Square => p < 0.5f ? 1f : -1f,
                SynthWave.Saw => (2f * p) - 1f,
                _ => MathF.Sin(p * MathF.PI * 2f),
            };
            _samples[first + i] += value * gain(t);
        }

        return this;
    }

    /// <summary>Adds noise through a one-pole low-pass whose cut-off (Hz) and gain follow the noise's own time (0..1).</summary>
    public SoundSynth Noise(float start, float seconds, Func<float, float> cutoff, Func<float, float> gain)
    {
        var first = (int)(start * Rate);
        var count = (int)(seconds * Rate);
        var low = 0f;
        for (var i = 0; i < count && first + i < _samples.Length; i++)
        {
            var t = i / (float)count;
            var white = NextNoise();
            var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff(t) / Rate);
            low += (white - low) * a;
            _samples[first + i] += low * gain(t);
        }

        return this;
    }

    /// <summary>Scales the whole sound so that its loudest sample is <paramref name="peak"/>, and fades the last milliseconds to avoid a click.</summary>
    public AudioClip Build(string name, float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in _samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        var scale = max > 0f ? peak / max : 1f;
        var tail = Math.Min(_samples.Length, Rate / 100);
        for (var i = 0; i < _samples.Length; i++)
        {
            var fade = i >= _samples.Length - tail ? (_samples.Length - i) / (float)tail : 1f;
            _samples[i] = MathF.Tanh(_samples[i] * scale * 1.1f) * fade;
        }

        return new AudioClip(name, _samples, Rate);
    }

    /// <summary>A gain envelope: rises over <paramref name="attack"/> of the time, then decays with the power <paramref name="decay"/>.</summary>
    public static Func<float, float> Envelope(float attack, float decay, float level = 1f) =>
        t => level * (t < attack ? t / attack : MathF.Pow(Math.Max(0f, 1f - ((t - attack) / (1f - attack))), decay));

    /// <summary>A pitch glide from one frequency to another, exponential like the ear hears it.</summary>
    public static Func<float, float> Glide(float from, float to) => t => from * MathF.Pow(to / from, t);

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return ((_noise & 0xFFFF) / 32767.5f) - 1f;
    }
}
