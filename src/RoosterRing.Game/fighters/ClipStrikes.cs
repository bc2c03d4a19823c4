using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Keeps a clip-driven rooster's strike volumes (the trigger boxes riding its beak, feet or spurs) live only
/// while it is armed and its strike clip is in one of that strike's jabs, so a contact is a volume entering the
/// opponent's body during a jab. Each jab lights once per pass of its clip: arming again in the middle of a
/// jab does not make it strike twice. A rooster struck by the other's strike volume (or egg) loses the rest
/// of the strike it is throwing: mashing leaves it open. One arming is one strike, which lands once.
/// </summary>
public sealed class ClipStrikes : Script
{
    /// <summary>The strikes and the parts they use.</summary>
    public List<ClipStrike> Strikes = [];

    private Animation _clips = null!;
    private readonly Dictionary<string, BoxCollider> _volumes = [];
    private readonly HashSet<int> _spent = [];
    private ClipStrike? _pass;
    private float _passTime;
    private int _liveJab = -1;
    private bool _armed;
    private bool _landed;

    /// <summary>The strike whose jab is live now, if any.</summary>
    internal ClipStrike? LiveStrike { get; private set; }

    protected override void Awake()
    {
        _clips = GetComponent<Animation>()!;
        foreach (var part in Strikes.SelectMany(static s => s.Parts).Distinct())
        {
            _volumes[part] = transform.Find(part)!.gameObject.GetComponent<BoxCollider>()!;
        }
    }

    /// <summary>The rooster's strike starts or ends: its volumes may light in the jabs of the clip that plays.</summary>
    public void Arm(bool on)
    {
        _landed &= !on;
        _armed = on;
        Gate();
    }

    /// <summary>The kind of the strike whose parts include the volume on <paramref name="part"/>, if any.</summary>
    public StrikeKind? KindUsing(GameObject part)
    {
        foreach (var strike in Strikes)
        {
            if (strike.Parts.Any(path => transform.Find(path)?.gameObject == part))
            {
                return strike.Kind;
            }
        }

        return null;
    }

    /// <summary>A live volume touched the other rooster: true, with the strike's kind, the first time for this strike.</summary>
    public bool Land(out StrikeKind kind)
    {
        kind = LiveStrike?.Kind ?? default;
        if (LiveStrike is null || _landed)
        {
            return false;
        }

        _landed = true;
        return true;
    }

    // In the fixed step, before the physics runs, so a volume is never live outside its jabs.
    protected override void FixedUpdate() => Gate();

    // The hurt volumes sit on the rooster itself, so their contacts come here too.
    protected override void OnTriggerEnter(Collider other)
    {
        if (_pass is { } pass && other is BoxCollider && IsStrike(other.gameObject) && other.transform.root != transform)
        {
            for (var jab = 0; jab < pass.Jabs.Count; jab++)
            {
                _spent.Add(jab);
            }

            Gate();
        }
    }

    private static bool IsStrike(GameObject part) =>
        part.GetComponent<IStrikeContact>() is not null;

    private void Gate()
    {
        var (strike, time) = Playing();
        if (strike != _pass || time < _passTime)
        {
            // A new pass of a strike clip: its jabs may light again.
            _spent.Clear();
            _liveJab = -1;
        }

        _pass = strike;
        _passTime = time;
        var jab = strike is null ? -1 : JabAt(strike, time);
        if (_liveJab >= 0 && jab != _liveJab)
        {
            _spent.Add(_liveJab);
        }

        var live = _armed && jab >= 0 && !_spent.Contains(jab);
        if (!live && _liveJab >= 0)
        {
            _spent.Add(_liveJab);
        }

        _liveJab = live ? jab : -1;
        LiveStrike = live ? strike : null;
        foreach (var (part, volume) in _volumes)
        {
            volume.enabled = live && strike!.Parts.Contains(part);
        }
    }

    private (ClipStrike? Strike, float Time) Playing()
    {
        ClipStrike? best = null;
        var bestWeight = 0f;
        var time = 0f;
        foreach (var strike in Strikes)
        {
            if (!_clips.IsPlaying(strike.Clip))
            {
                continue;
            }

            var state = _clips[strike.Clip];
            if (best is null || state.weight > bestWeight)
            {
                best = strike;
                bestWeight = state.weight;
                time = state.time;
            }
        }

        return (best, time);
    }

    private static int JabAt(ClipStrike strike, float time)
    {
        for (var i = 0; i < strike.Jabs.Count; i++)
        {
            if (time >= strike.Jabs[i].From && time <= strike.Jabs[i].To)
            {
                return i;
            }
        }

        return -1;
    }
}
