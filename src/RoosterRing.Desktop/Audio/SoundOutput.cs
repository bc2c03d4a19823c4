/*
 * Carries the mixer's voices over to raylib sounds, with Update called repeatedly to keep both in
 * step. Update first starts voices not yet marked Started, then adjusts or retires the playing
 * ones, and last returns the sounds of ended voices to their clip's pool. Each clip is loaded once
 * into a ClipSounds, which lends a separate sound to each overlapping voice. Open must succeed
 * before anything else is used, and Dispose closes the device.
 */
using Raylib_cs;
using RoosterRing.Engine.Audio;

namespace RoosterRing.Desktop.Audio;

/// <summary>
/// Plays the world's voices on the sound device: each new voice once, from a sound made from its clip's
/// samples; overlapping voices of one clip get aliases of it. Voices that end are stopped.
/// </summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    /// <summary>
    /// Keyed by reference, so two clips with equal content still get their own sounds; entries stay
    /// until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Voice, Playing> _playing = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _ended = [];

    private SoundOutput()
    {
    }

    /// <summary>Opens the sound device; null when there is none (the game then runs silent).</summary>
    public static SoundOutput? Open()
    {
        if (!AudioDeviceProbe.MayHaveDevice())
        {
            return null;
        }

        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return null;
        }

        return new SoundOutput();
    }

    /// <summary>Plays the mixer's voices; <paramref name="gain"/> is the player's volume setting on top of the game's own.</summary>
    public void Update(AudioMixer mixer, float gain)
    {
        var voices = mixer.Voices;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!voice.Started)
            {
                // Set before Start, so a voice that Start turns down is not tried again on the
                // next update.
                voice.Started = true;
                Start(voice);
            }
        }

        foreach (var (voice, playing) in _playing)
        {
            var finished = voice.Finished;
            // The sound plays through once, so a looping voice is started again here when it has
            // run out. A paused sound also reports that it is not playing, hence the check of the
            // mixer's pause.
            if (!finished && voice.Loop && !Raylib.IsSoundPlaying(playing.Sound) && !mixer.pause)
            {
                Raylib.PlaySound(playing.Sound);
            }

            // A looping voice ends only through Finished; another also ends when its sound runs
            // out, unless it is silent because it was paused.
            if (finished || (!voice.Loop && !Raylib.IsSoundPlaying(playing.Sound) && !playing.Paused))
            {
                // Removal waits for the loop below, so _playing is not changed while it is
                // enumerated.
                _ended.Add(voice);
                continue;
            }

            var muted = voice.Source is { mute: true };
            // Muting only sets the volume to 0, so the sound keeps its place. Otherwise 0.5 × 0.8
            // × 0.5 gives 0.2.
            Raylib.SetSoundVolume(playing.Sound, muted ? 0f : Math.Clamp(voice.Volume * mixer.volume * gain, 0f, 1f));
            // Acts only when the mixer's state differs from the one last applied.
            if (mixer.pause != playing.Paused)
            {
                if (mixer.pause)
                {
                    Raylib.PauseSound(playing.Sound);
                }
                else
                {
                    Raylib.ResumeSound(playing.Sound);
                }

                playing.Paused = mixer.pause;
            }
        }

        foreach (var voice in _ended)
        {
            var playing = _playing[voice];
            // Stopped before release, because the next voice of the clip may be handed this same
            // sound.
            Raylib.StopSound(playing.Sound);
            playing.Owner.Release(playing.Sound);
            _playing.Remove(voice);
        }

        _ended.Clear();
    }

    public void Dispose()
    {
        // Order matters: sounds stop first, then the clips unload them, and the device closes
        // last.
        foreach (var playing in _playing.Values)
        {
            Raylib.StopSound(playing.Sound);
        }

        _playing.Clear();
        foreach (var clip in _clips.Values)
        {
            clip.Dispose();
        }

        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private void Start(Voice voice)
    {
        // The mixer uses ended voices again; one whose end this output has not seen yet lets its old sound go first.
        if (_playing.Remove(voice, out var earlier))
        {
            Raylib.StopSound(earlier.Sound);
            earlier.Owner.Release(earlier.Sound);
        }

        // No entry is made for such a voice, so the update loop never sees it.
        if (voice.Finished || voice.Clip.Samples.Length == 0)
        {
            return;
        }

        if (!_clips.TryGetValue(voice.Clip, out var sounds))
        {
            sounds = ClipSounds.Load(voice.Clip);
            _clips[voice.Clip] = sounds;
        }

        var sound = sounds.Take();
        // Pitch is set only here, while the volume is set again, with mixer volume, gain and mute,
        // later in the same Update.
        Raylib.SetSoundPitch(sound, Math.Clamp(voice.Pitch, 0.1f, 4f));
        Raylib.SetSoundVolume(sound, Math.Clamp(voice.Volume, 0f, 1f));
        Raylib.PlaySound(sound);
        _playing[voice] = new Playing(sound, sounds);
    }

    private sealed class Playing(Sound sound, ClipSounds owner)
    {
        public Sound Sound { get; } = sound;

        public ClipSounds Owner { get; } = owner;

        public bool Paused { get; set; }
    }

    /// <summary>The sound of one clip and its aliases: each playing voice holds one of them.</summary>
    private sealed class ClipSounds : IDisposable
    {
        private readonly Sound _source;
        private readonly Stack<Sound> _free = new();
        /// <summary>
        /// Lists every alias made, lent or free, so that Dispose can unload them all.
        /// </summary>
        private readonly List<Sound> _aliases = [];

        private ClipSounds(Sound source)
        {
            _source = source;
            // The source itself is lent first; an alias is made only when a second voice overlaps
            // it.
            _free.Push(source);
        }

        public static ClipSounds Load(AudioClip clip)
        {
            // The array is pinned only for the load, which copies the samples into raylib's own
            // buffer. With one channel, the sample count is also the frame count.
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                return new ClipSounds(Raylib.LoadSoundFromWave(wave));
            }
        }

        public Sound Take()
        {
            if (_free.Count > 0)
            {
                return _free.Pop();
            }

            var alias = Raylib.LoadSoundAlias(_source);
            _aliases.Add(alias);
            return alias;
        }

        /// <summary>
        /// The sound must be stopped and given back once only; pushed twice, it would be lent to
        /// two voices.
        /// </summary>
        public void Release(Sound sound) => _free.Push(sound);

        public void Dispose()
        {
            // Aliases share the source's sample data, so they go before it.
            foreach (var alias in _aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(_source);
        }
    }
}
