using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Under the tuned rules the ladder's opponent reads a run of blows: after a number of strikes landed close
/// together, with no step back between them, it guards, until the player steps back from where it stood or a few seconds have passed, and a strike
/// thrown into its guard takes nothing and, from close by, is answered by a counter-kick that lands. Stepping out
/// when it guards pays; standing in and striking on does not.
/// </summary>
public sealed class OpponentGuard : Script
{
    /// <summary>Landed strikes in one run after which it guards.</summary>
    public int HitsToGuard = 3;

    /// <summary>The longest it guards against a player who stays in reach.</summary>
    public float GuardSeconds = 1.5f;

    /// <summary>The fill a counter-kick takes from the player's bar.</summary>
    public float CounterDamage = 0.05f;

    /// <summary>Seconds without a landed strike after which a run starts over (as it does when the player stepped back between strikes).</summary>
    public float RunGap = 1.5f;

    /// <summary>Centre distance within which it answers a blocked strike: an egg from afar is only blocked.</summary>
    public float CounterReach = 2f;

    /// <summary>How far the player must step back from where it stood when the guard went up for the guard to drop.</summary>
    public float StepOut = 0.8f;

    private int _run;
    private double _lastLanded = double.NegativeInfinity;
    private double _guardEnds = double.NegativeInfinity;

    private Transform? _player;
    private System.Numerics.Vector3 _playerAtGuard;
    private System.Numerics.Vector3 _playerAtLast;

    /// <summary>It guards now: strikes take nothing.</summary>
    public bool Up => Time.time < _guardEnds;

    protected override void Start() => _player = FindWithTag("Player")?.transform;

    // Every tick: a player who stepped back has broken off, and the guard drops. Its own knock-backs do not count.
    protected override void Update()
    {
        if (Up && _player is not null && System.Numerics.Vector3.Distance(_player.position, _playerAtGuard) >= StepOut)
        {
            _guardEnds = double.NegativeInfinity;
        }
    }

    /// <summary>A strike of the player's landed on it.</summary>
    public void Took()
    {
        var now = Time.time;
        var at = _player?.position ?? default;
        if (now - _lastLanded > RunGap || System.Numerics.Vector3.Distance(at, _playerAtLast) >= StepOut)
        {
            _run = 0;
        }

        (_lastLanded, _playerAtLast) = (now, at);
        if (++_run >= HitsToGuard)
        {
            _run = 0;
            _guardEnds = now + GuardSeconds;
            _playerAtGuard = at;
        }
    }

    /// <summary>A strike of the player's met the guard: a counter-kick when the player stands close.</summary>
    public void Blocked(GameObject player, Image playerBar)
    {
        if (playerBar.fillAmount <= 0f || System.Numerics.Vector3.Distance(player.transform.position, transform.position) > CounterReach)
        {
            return;
        }

        if (GetComponent<Animation>() is { } clips)
        {
            clips.Stop("attack");
            clips.CrossFade("attack");
        }

        var kick = ArenaStrike.Of(StrikeKind.Kick);
        PlayerStruck.Take(world, player, playerBar, new LandedHit(CounterDamage, kick.HitStop, kick.HitStun, PushBack.Designed, player.transform.position));
    }
}
