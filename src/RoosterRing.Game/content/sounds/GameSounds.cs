/*
 * Synthesises a fixed set of effects in the constructor and keeps the clips in a dictionary keyed
 * by clip name. Each recipe method creates a SoundSynth of a set length and noise seed, layers
 * tones and noise on it, and ends with Build, which scales the mix to a peak and names the clip.
 * Layer start and length are in seconds, but the pitch, cut-off and gain functions receive the
 * layer's own time from 0 to 1. The sound lists find clips by literal name, so a name changed in a
 * recipe must change there too.
 */
using RoosterRing.Engine.Audio;
using static RoosterRing.Game.Content.Sounds.SoundSynth;

namespace RoosterRing.Game.Content.Sounds;

/// <summary>
/// The game's sound effects, synthesised once at start-up and registered by name as audio clips:
/// "ButtonClick", "Horn", "Gear", "RoundWon" (rising fanfare), "RoundLost", "Whoosh1".."Whoosh3" (attacks),
/// "Thud1".."Thud3" (hits), "Squawk1", "Squawk2", "Smack" and "Crow". <see cref="AttackSounds"/> and
/// <see cref="HitSounds"/> give the lists the fighters' scripts take (the hit list has six clips, the sixth, "Smack",
/// being the contact sound).
/// </summary>
public sealed class GameSounds
{
    /// <summary>
    /// These constants serve both as the name passed to Build and as the lookup key; the numbered
    /// variants have no constants and are built from a prefix and number.
    /// </summary>
    public const string ButtonClick = "ButtonClick";
    public const string Horn = "Horn";
    public const string Gear = "Gear";
    public const string RoundWon = "RoundWon";
    public const string RoundLost = "RoundLost";
    public const string Crow = "Crow";

    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    internal GameSounds()
    {
        Add(Click());
        Add(AirHorn());
        Add(Ratchet());
        Add(Fanfare());
        Add(SadTrombone());
        Add(CrowCall());
        for (var i = 1; i <= 3; i++)
        {
            Add(Whoosh(i));
            Add(Thud(i));
        }

        Add(Squawk(1));
        Add(Squawk(2));
        Add(SmackSound());
    }

    public IReadOnlyDictionary<string, AudioClip> Clips => _clips;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name; the match is case-sensitive.
    /// </summary>
    public AudioClip this[string name] => _clips[name];

    /// <summary>Three attack whooshes, for a fighter's attack sound list.</summary>
    public IReadOnlyList<AudioClip> AttackSounds => [_clips["Whoosh1"], _clips["Whoosh2"], _clips["Whoosh3"]];

    /// <summary>The thuds a landed strike picks from.</summary>
    public IReadOnlyList<AudioClip> Thuds => [_clips["Thud1"], _clips["Thud2"], _clips["Thud3"]];

    /// <summary>Six hit sounds: thuds and squawks, the sixth the sharp contact smack.</summary>
    public IReadOnlyList<AudioClip> HitSounds => [_clips["Thud1"], _clips["Squawk1"], _clips["Thud2"], _clips["Squawk2"], _clips["Thud3"], _clips["Smack"]];

    /// <summary>
    /// Assigning by index means a second clip with the same name silently replaces the first.
    /// </summary>
    private void Add(AudioClip clip) => _clips[clip.name] = clip;

    /// <summary>
    /// The layers end by 0.06 s of the 0.08 s buffer, so Build's closing 10 ms fade falls on
    /// silence and leaves the click's decay alone.
    /// </summary>
    private static AudioClip Click() => new SoundSynth(0.08f, 1)
        .Tone(0f, 0.06f, SynthWave.Sine, Glide(1500f, 850f), Envelope(0.03f, 3f))
        .Tone(0f, 0.04f, SynthWave.Triangle, Glide(3000f, 2000f), Envelope(0.02f, 4f, 0.3f))
        .Noise(0f, 0.015f, static _ => 6000f, Envelope(0.05f, 2f, 0.4f))
        .Build(ButtonClick, 0.6f);

    private static AudioClip AirHorn()
    {
        var synth = new SoundSynth(1.15f, 2);
        // Rises over the first 4% of the layer (44 ms of 1.1 s), holds at 1, then falls to zero
        // over the last 15%.
        Func<float, float> body = static t => t < 0.04f ? t / 0.04f : t > 0.85f ? (1f - t) / 0.15f : 1f;
        foreach (var (hz, level) in new[] { (233f, 1f), (349f, 0.8f), (466f, 0.45f) })
        {
            // The pitch scoops up from 90% during the first 5%: 233 Hz starts near 210 Hz, and 0.9
            // + 2 × 0.05 = 1 meets the steady part without a jump.
            synth.Tone(0f, 1.1f, SynthWave.Saw, t => hz * (1f + (0.006f * MathF.Sin(t * 40f))) * (t < 0.05f ? 0.9f + (2f * t) : 1f), t => body(t) * level);
        }

        return synth.Noise(0f, 1.1f, static _ => 1800f, t => body(t) * 0.15f).Build(Horn, 0.75f);
    }

    private static AudioClip Ratchet()
    {
        var synth = new SoundSynth(0.6f, 3);
        // Nine 30 ms clicks start 60 ms apart, the last ending at 0.51 s; the low hum beneath them
        // runs to 0.58 s and joins them into one mechanism.
        for (var i = 0; i < 9; i++)
        {
            synth.Noise(i * 0.06f, 0.03f, static _ => 4500f, Envelope(0.05f, 3f, 0.9f));
            synth.Tone(i * 0.06f, 0.03f, SynthWave.Square, static _ => 1100f, Envelope(0.05f, 4f, 0.25f));
        }

        return synth.Tone(0f, 0.58f, SynthWave.Square, Glide(70f, 95f), Envelope(0.1f, 1f, 0.2f)).Build(Gear, 0.6f);
    }

    private static AudioClip Fanfare()
    {
        var synth = new SoundSynth(1.35f, 4);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = notes[i];
            synth.Tone(i * 0.13f, 0.16f, SynthWave.Square, _ => hz, Envelope(0.08f, 1.5f, 0.45f));
            synth.Tone(i * 0.13f, 0.16f, SynthWave.Triangle, _ => hz * 2f, Envelope(0.08f, 1.5f, 0.3f));
        }

        // Equals 3 × 0.13, the slot after the three run notes, so the chord enters in step while
        // the last note, ending at 0.42 s, still overlaps it.
        const float Start = 0.39f;
        // Time is squared inside the sine, so the vibrato starts slow and quickens as the note is
        // held.
        synth.Tone(Start, 0.9f, SynthWave.Square, static t => 1046.5f * (1f + (0.008f * MathF.Sin(t * 35f * t))), Envelope(0.05f, 1.2f, 0.45f));
        synth.Tone(Start, 0.9f, SynthWave.Triangle, static _ => 783.99f, Envelope(0.05f, 1.2f, 0.35f));
        synth.Tone(Start, 0.9f, SynthWave.Triangle, static _ => 659.25f, Envelope(0.05f, 1.2f, 0.3f));
        return synth.Noise(Start, 0.2f, static _ => 7000f, Envelope(0.02f, 3f, 0.12f)).Build(RoundWon, 0.7f);
    }

    private static AudioClip SadTrombone()
    {
        var synth = new SoundSynth(1.6f, 5);
        float[] notes = [392f, 370f, 349.2f];
        for (var i = 0; i < notes.Length; i++)
        {
            var hz = notes[i];
            synth.Tone(i * 0.3f, 0.28f, SynthWave.Saw, _ => hz, Envelope(0.15f, 1.2f, 0.6f));
        }

        // Starts at 3 × 0.3 s, where a fourth note would fall, and fills the buffer to its end
        // while the pitch wavers and sags by 6%.
        return synth.Tone(0.9f, 0.7f, SynthWave.Saw, static t => 329.6f * (1f + (0.03f * MathF.Sin(t * 45f))) * (1f - (0.06f * t)), Envelope(0.08f, 1.4f, 0.65f))
            .Noise(0f, 1.6f, static _ => 700f, static t => 0.05f * (1f - t))
            .Build(RoundLost, 0.6f);
    }

    private static AudioClip CrowCall()
    {
        var synth = new SoundSynth(1.5f, 6);
        (float Start, float Length, float From, float To)[] syllables =
        [
            (0f, 0.14f, 520f, 640f), (0.17f, 0.13f, 620f, 700f), (0.33f, 0.16f, 680f, 820f), (0.52f, 0.9f, 820f, 640f),
        ];
        foreach (var (start, length, from, to) in syllables)
        {
            // Only the 0.9 s syllable passes this test; it gets the arched pitch, the vibrato and
            // the longer decay.
            var last = length > 0.5f;
            // The long call climbs from 820 to 920 Hz in its first quarter, then falls to 640 Hz;
            // both branches give 920 at 0.25, so the pitch doesn't jump.
            Func<float, float> pitch = last
                ? t => (t < 0.25f ? from + ((920f - from) * (t / 0.25f)) : 920f + ((to - 920f) * ((t - 0.25f) / 0.75f))) * (1f + (0.025f * MathF.Sin(t * 70f)))
                : t => from + ((to - from) * t);
            var envelope = Envelope(last ? 0.06f : 0.2f, last ? 1.6f : 1f, last ? 1f : 0.8f);
            synth.Tone(start, length, SynthWave.Saw, pitch, envelope);
            synth.Tone(start, length, SynthWave.Square, t => pitch(t) * 2f, t => envelope(t) * 0.25f);
            synth.Noise(start, length, static _ => 2500f, t => envelope(t) * 0.2f);
        }

        return synth.Build(Crow, 0.7f);
    }

    private static AudioClip Whoosh(int variant)
    {
        // Higher variants are longer and brighter: variant 1 lasts 0.31 s with a cut-off peaking
        // at 3200 Hz, variant 3 lasts 0.41 s and peaks at 4600 Hz.
        var length = 0.26f + (variant * 0.05f);
        var top = 2200f + (variant * 700f);
        return new SoundSynth(length, (uint)(10 + variant))
            .Noise(0f, length, t => 300f + (top * MathF.Sin(t * MathF.PI)), static t => MathF.Pow(MathF.Sin(t * MathF.PI), 1.5f))
            .Build("Whoosh" + variant, 0.55f);
    }

    private static AudioClip Thud(int variant)
    {
        // Higher variants are deeper: 132, 114 and 96 Hz, each gliding down to 35% of its start.
        var low = 150f - (variant * 18f);
        return new SoundSynth(0.28f, (uint)(20 + variant))
            .Tone(0f, 0.26f, SynthWave.Sine, Glide(low, low * 0.35f), Envelope(0.01f, 2.2f))
            .Noise(0f, 0.08f, static _ => 1200f, Envelope(0.02f, 2f, 0.7f))
            .Tone(0f, 0.05f, SynthWave.Triangle, Glide(900f, 300f), Envelope(0.02f, 3f, 0.25f))
            .Build("Thud" + variant, 0.85f);
    }

    private static AudioClip Squawk(int variant)
    {
        // Gives 770 and 890 Hz; the tone bends up by half at its middle, so variant 1 reaches
        // about 1155 Hz before coming back down.
        var pitch = 650f + (variant * 120f);
        return new SoundSynth(0.32f, (uint)(30 + variant))
            .Tone(0f, 0.3f, SynthWave.Saw, t => pitch * (1f + (0.5f * MathF.Sin(t * MathF.PI))) * (1f + (0.04f * MathF.Sin(t * 90f))), Envelope(0.1f, 1.5f))
            .Noise(0f, 0.3f, static _ => 3000f, Envelope(0.1f, 2f, 0.25f))
            .Build("Squawk" + variant, 0.5f);
    }

    /// <summary>
    /// Has the highest peak of the recipes, 0.9, though Build's tanh holds the finished samples to
    /// about 0.76.
    /// </summary>
    private static AudioClip SmackSound() => new SoundSynth(0.18f, 40)
        .Noise(0f, 0.1f, static t => 5000f * (1f - (0.7f * t)), Envelope(0.01f, 3f))
        .Tone(0f, 0.15f, SynthWave.Sine, Glide(220f, 80f), Envelope(0.01f, 2.5f, 0.8f))
        .Build("Smack", 0.9f);
}
