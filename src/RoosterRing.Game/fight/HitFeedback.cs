using RoosterRing.Engine;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Fight;

/// <summary>
/// What a landed strike looks and sounds like: a hit-stop of frozen scaled time for the ticks the strike asks
/// (none under the designed rules), a flash of the struck rooster, a shake of the fight camera (when the settings
/// allow it) and a thud that varies. Contacts that repeat while a strike still overlaps its target count as the one
/// strike.
/// </summary>
public sealed class HitFeedback : Script
{
    /// <summary>
    /// Frozen time is this small scale rather than zero, so that a pause or a dialog that stops time meanwhile
    /// is told apart and kept when the freeze ends.
    /// </summary>
    internal const float FrozenScale = 1e-4f;

    /// <summary>Steps through the thuds, pitches and volumes without drawing on the fight's random numbers.</summary>
    private const float Spread = 0.618034f;

    public int StopFrames = 4;

    /// <summary>Scaled seconds within which further contacts on the same rooster belong to the strike that landed.</summary>
    public float StrikeGap = 0.2f;

    public float FlashSeconds = 0.12f;
    public float FlashGlow = 0.8f;
    public List<AudioClip> Thuds = [];
    public AudioSource? Voice;

    // Made at their full size up front, so that the round's first hits make no garbage either.
    private readonly Dictionary<GameObject, double> _lastLanded = new(4);
    private readonly List<(Material Material, float Glow)> _lit = new(64);
    private readonly List<Renderer> _struckRenderers = new(64);
    private CameraShake? _shake;
    private int _frozenFrames;
    private float _scaleBefore = 1f;
    private double _flashEnds;

    /// <summary>Strikes that got their feedback.</summary>
    internal int Landings { get; private set; }

    internal bool Flashing => _lit.Count > 0;

    /// <summary>Whether a landed strike's hit-stop holds time now (not a pause, which stops it).</summary>
    public static bool InHitStop(WorldTime time) => time.timeScale == FrozenScale;

    /// <summary>
    /// The frame time a round's clocks run on: a hit-stop freezes the fighters, not the round, so the clock
    /// keeps its pace through it.
    /// </summary>
    public static float RoundDelta(WorldTime time) =>
        InHitStop(time) ? MathF.Min(time.unscaledDeltaTime, time.maximumDeltaTime) : time.deltaTime;

    private const float ThudVolume = 0.65f;

    private bool _hushed;

    /// <summary>The feedback, its thud voice and the camera's shake, on the fight camera.</summary>
    public static HitFeedback AddTo(GameObject camera, IReadOnlyList<AudioClip> thuds)
    {
        camera.AddComponent<CameraShake>();
        // Quiet enough that a thud over a strike's whoosh leaves headroom.
        var voice = camera.AddComponent(new AudioSource { volume = ThudVolume });
        return camera.AddComponent(new HitFeedback { Thuds = [.. thuds], Voice = voice });
    }

    protected override void Awake() => _shake = GetComponent<CameraShake>();

    /// <summary>A strike landed on <paramref name="struck"/>, with the set hit-stop.</summary>
    public void Landed(GameObject struck) => Landed(struck, StopFrames);

    /// <summary>A strike landed on <paramref name="struck"/>, freezing the fight for <paramref name="stopTicks"/> ticks (none at 0).</summary>
    public void Landed(GameObject struck, int stopTicks)
    {
        var now = Time.time;
        if (_lastLanded.TryGetValue(struck, out var last) && now - last < StrikeGap)
        {
            return;
        }

        _lastLanded[struck] = now;
        Landings++;
        if (stopTicks > 0)
        {
            Freeze(stopTicks);
        }

        Flash(struck);
        if (Services.TryGet<GameSettings>()?.CameraShake ?? true)
        {
            _shake?.Kick();
        }

        if (Thuds.Count > 0 && Voice is not null && !_hushed)
        {
            // One thud at a time: a new one cuts the last, so blows landing together do not stack until they clip.
            var step = Landings * Spread % 1f;
            Voice.pitch = 0.88f + (0.24f * step);
            Voice.volume = ThudVolume * (0.75f + (0.25f * (1f - step)));
            Voice.clip = Thuds[(int)(step * Thuds.Count)];
            Voice.Play();
        }
    }

    /// <summary>The round is decided: the thud stops and no more sound, so the horn is heard alone.</summary>
    public void Hush()
    {
        _hushed = true;
        Voice?.Stop();
    }

    protected override void Update()
    {
        if (_frozenFrames > 0 && --_frozenFrames == 0)
        {
            Thaw();
        }

        if (_lit.Count > 0 && Time.unscaledTime >= _flashEnds)
        {
            Unflash();
        }
    }

    protected override void OnDisable()
    {
        _frozenFrames = 0;
        Thaw();
        Unflash();
    }

    private void Freeze(int ticks)
    {
        // A paused round or an open dialog keeps its stopped time.
        if (Time.timeScale <= 0f)
        {
            return;
        }

        if (Time.timeScale > FrozenScale)
        {
            _scaleBefore = Time.timeScale;
            Time.timeScale = FrozenScale;
        }

        // The tick the strike lands in counts none of its own: the freeze then holds the ticks after it.
        _frozenFrames = ticks + 1;
    }

    private void Thaw()
    {
        if (Time.timeScale == FrozenScale)
        {
            Time.timeScale = _scaleBefore;
        }
    }

    private void Flash(GameObject struck)
    {
        Unflash();
        // One list for every hit, so that a hit makes no garbage.
        struck.GetComponentsInChildren(_struckRenderers);
        foreach (var renderer in _struckRenderers)
        {
            if (!renderer.enabled || renderer is ParticleSystem)
            {
                continue;
            }

            foreach (var material in renderer.materials)
            {
                _lit.Add((material, material.Emission));
                material.Emission = FlashGlow;
            }
        }

        _flashEnds = Time.unscaledTime + FlashSeconds;
    }

    private void Unflash()
    {
        foreach (var (material, glow) in _lit)
        {
            material.Emission = glow;
        }

        _lit.Clear();
    }
}
