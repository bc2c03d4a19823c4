/*
 * Computes short mono-style sample buffers from formulas of time instead of loading recordings.
 * Each public property reads a Lazy, whose first use has Make evaluate that clip's wave function
 * once per sample; later reads return the same clip. The wave functions are built from the Saw,
 * Triangle, Noise and Envelope helpers and hold no state, so a clip depends only on its formula
 * and the sample rate.
 */
using RoosterRing.Engine.Audio;

namespace RoosterRing.Game.Content;

/// <summary>The five short effects of the sound script, synthesised once: click, horn, gear, round won, round lost.</summary>
public static class EffectSoundClips
{
    private const int Rate = 22050;

    /// <summary>
    /// The weights 0.7 and 0.3 add up to 1, so the click stays within range, and the decay has it
    /// down to about 0.005 by 0.06 seconds, so it needs no release.
    /// </summary>
    private static readonly Lazy<AudioClip> Click = new(() => Make("ButtonClick", 0.06f, static t =>
        (MathF.Sin(Tau * 1800f * t) * 0.7f + (Noise(t) * 0.3f)) * MathF.Exp(-t * 90f)));

    private static readonly Lazy<AudioClip> HornClip = new(() => Make("Horn", 0.9f, static t =>
    {
        var wobble = 1f + (0.006f * MathF.Sin(Tau * 5f * t));
        var tone = Saw(233f * wobble * t) + (0.8f * Saw(294f * wobble * t)) + (0.5f * Saw(350f * wobble * t));
        // The three saws can add up to 2.3; times 0.3 that peaks at 0.69, so the chord does not
        // reach the clamp in Make.
        return tone * 0.3f * Envelope(t, 0.04f, 0.9f, 0.15f);
    }));

    private static readonly Lazy<AudioClip> GearClip = new(() => Make("Gear", 0.5f, static t =>
    {
        // A ratchet: ticks that come quicker as the gear spins up.
        var phase = 14f * t * (1f + t);
        // The slope of phase is 14 * (1 + 2t), the tick rate: 14 a second at the start and 28 at
        // 0.5 seconds. Dividing the fraction of a tick by it gives roughly the seconds since the
        // last tick, which drives the decay.
        var sinceTick = (phase - MathF.Floor(phase)) / (14f * (1f + (2f * t)));
        return ((Noise(t) * 0.6f) + (MathF.Sin(Tau * 900f * t) * 0.4f)) * MathF.Exp(-sinceTick * 220f) * 0.8f;
    }));

    private static readonly Lazy<AudioClip> Won = new(() => Make("RoundWon", 0.9f, static t =>
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        // Notes start every 0.12 seconds, and the clamp keeps the last one sounding: at t = 0.5
        // the quotient is 4, held to 3, so that note starts at 0.36 and lasts 0.54.
        var index = Math.Min((int)(t / 0.12f), notes.Length - 1);
        var start = index * 0.12f;
        var length = index == notes.Length - 1 ? 0.9f - start : 0.12f;
        var local = t - start;
        return (MathF.Sin(Tau * notes[index] * local) + (0.3f * MathF.Sin(Tau * 2f * notes[index] * local)))
            * 0.45f * Envelope(local, 0.01f, length, 0.08f);
    }));

    private static readonly Lazy<AudioClip> Lost = new(() => Make("RoundLost", 1.0f, static t =>
    {
        float[] notes = [392f, 369.99f, 349.23f, 329.63f];
        var index = Math.Min((int)(t / 0.25f), notes.Length - 1);
        // Time restarts with each note, so both the wave and its envelope begin anew every quarter
        // second.
        var local = t - (index * 0.25f);
        return Triangle(notes[index] * local) * 0.5f * Envelope(local, 0.015f, 0.25f, 0.06f);
    }));

    private const float Tau = MathF.PI * 2f;

    public static AudioClip ButtonClick => Click.Value;

    public static AudioClip Horn => HornClip.Value;

    public static AudioClip Gear => GearClip.Value;

    public static AudioClip RoundWon => Won.Value;

    public static AudioClip RoundLost => Lost.Value;

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            // The wave gets the time in seconds, and the clamp keeps a formula that overshoots
            // within the -1 to 1 sample range.
            samples[i] = Math.Clamp(wave(i / (float)Rate), -1f, 1f);
        }

        return new AudioClip(name, samples, Rate);
    }

    /// <summary>Attack, hold and release over a note of the given length.</summary>
    private static float Envelope(float t, float attack, float length, float release)
    {
        if (t < attack)
        {
            return t / attack;
        }

        // In a 0.9 second note with a 0.15 release, t = 0.825 gives 0.5. The lower bound of 0
        // keeps times past the length silent instead of negative.
        return t > length - release ? Math.Max(0f, (length - t) / release) : 1f;
    }

    private static float Saw(float cycles) => (2f * (cycles - MathF.Floor(cycles))) - 1f;

    /// <summary>
    /// Folds the saw: cycle 0 gives 1, cycle 0.5 gives -1. It therefore starts at its peak, which a
    /// caller's attack has to soften.
    /// </summary>
    private static float Triangle(float cycles) => (2f * MathF.Abs(Saw(cycles))) - 1f;

    /// <summary>Repeatable white noise from the sample time (the same clip on every run).</summary>
    private static float Noise(float t)
    {
        // Time is turned back into a sample number, and the unsigned products are meant to wrap
        // around.
        var x = (uint)(t * Rate) * 747796405u + 2891336453u;
        x = ((x >> (int)((x >> 28) + 4u)) ^ x) * 277803737u;
        x = (x >> 22) ^ x;
        return (x / (float)uint.MaxValue * 2f) - 1f;
    }
}
