using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// The quick bout's opponent reading the player: a strike the same as the player's last one is seen coming and
/// stepped back from, out of its reach; a strike that missed leaves the player open until it ends, and the
/// opponent lunges in and kicks into that opening. Varied strikes land; one key pressed over and over does not.
/// A strike thrown from out of reach is no threat: the opponent keeps chasing, and stops waiting for one.
/// </summary>
public sealed class StrikeReader : Script
{
    /// <summary>Seconds from the start of a repeated strike to the opponent's step back.</summary>
    public float ReactionSeconds = 0.15f;

    /// <summary>How long it waits out of reach for a strike it expects, in seconds.</summary>
    public float WaitSeconds = 0.6f;

    /// <summary>Speed of the step back, units per second.</summary>
    public float HopSpeed = 6f;

    /// <summary>Speed of the lunge into an opening, units per second.</summary>
    public float LungeSpeed = 9f;

    /// <summary>Where in its kick clip the kick that ends a lunge starts: its wind-up was the lunge.</summary>
    public float LungeKickFrom = 0.25f;

    /// <summary>Centre distance the step back makes: beyond the farthest reach of the player's strikes, at the edge of its own.</summary>
    public float Clearance = EnemyNewAI1.Reach;

    /// <summary>Fractions of its kick clip between which its kick is live.</summary>
    public float KickFrom = 0.35f, KickEnds = 0.6f;

    /// <summary>Farthest from the ring's centre along the fight line the opponent can stand.</summary>
    public float RingLimit = float.MaxValue;

    /// <summary>Centre distance the lunge closes to.</summary>
    public float CloseIn = 1.15f;

    /// <summary>A landed blow holds the opponent now: it can neither step back nor lunge.</summary>
    public Func<bool> Held = static () => false;

    private Animator _own = null!;
    private NavMeshAgent _nav = null!;
    private Transform _player = null!;
    private Animator _moves = null!;
    private StrikeWindow _strikes = null!;
    private Image _ownBar = null!;

    private string? _strike;
    private string? _lastStrike;
    private double _stepFrom;
    private int _streak;
    private int _strikesSeen;
    private float _strikeTime;
    private int _steppedBackFrom;
    private float _barAtStart;
    private bool _read;
    private Phase _phase;
    private bool _stoppedAgent;

    private enum Phase
    {
        Watching,
        SteppingBack,
        Lunging,
    }

    protected override void Start()
    {
        _own = GetComponent<Animator>()!;
        _nav = GetComponent<NavMeshAgent>()!;
        var player = FindWithTag("Player")!;
        _player = player.transform;
        _moves = player.GetComponent<Animator>()!;
        _strikes = player.GetComponent<StrikeWindow>()!;
        _ownBar = transform.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;
    }

    protected override void FixedUpdate()
    {
        if (_ownBar.fillAmount <= 0f)
        {
            return;
        }

        Read();
        // Held by a blow it neither steps nor lunges; what it has read waits for the stun to end.
        if (!Held())
        {
            Move();
        }
    }

    private void Read()
    {
        var state = _moves.GetCurrentAnimatorStateInfo(0);
        // Loops rather than queries, as this runs every physics step.
        string? strike = null;
        var recoveryFrom = 0f;
        foreach (var move in _strikes.Moves)
        {
            if (state.IsName(move.State))
            {
                strike = move.State;
                recoveryFrom = MathF.Max(recoveryFrom, move.To);
            }
        }

        // A strike straight after the same one restarts its state.
        var restarted = strike is not null && state.normalizedTime < _strikeTime;
        _strikeTime = state.normalizedTime;
        if (strike != _strike || restarted)
        {
            _strike = strike;
            if (strike is not null)
            {
                _barAtStart = _ownBar.fillAmount;
                _read = false;
                _streak = strike == _lastStrike ? _streak + 1 : 1;
                _lastStrike = strike;
                _strikesSeen++;
                // The same strike again is the one it saw last time: it gets out of the way, if it is in the way.
                if (_streak > 1 && !Kicking && Distance < Clearance)
                {
                    StepBackAfter(ReactionSeconds);
                }
            }
        }

        if (strike is null || _read || state.normalizedTime - MathF.Floor(state.normalizedTime) <= recoveryFrom)
        {
            return;
        }

        // The strike's active frames are over: the player is open until it ends.
        _read = true;
        if (_ownBar.fillAmount >= _barAtStart && !Reacting)
        {
            // It missed: the opponent lunges in and kicks into the opening.
            _phase = Phase.Lunging;
        }
        else if (_streak > 1 && Distance < Clearance)
        {
            // The same strike over and over: the next one is seen coming before it starts.
            StepBackAfter(0f);
        }
        else
        {
            _phase = Phase.Watching;
        }
    }

    private void StepBackAfter(float seconds)
    {
        _phase = Phase.SteppingBack;
        _stepFrom = Time.time + seconds;
        _steppedBackFrom = _strikesSeen;
    }

    private float Distance => MathF.Abs(transform.position.X - _player.position.X);

    /// <summary>The strike it stepped back from is still playing: a later one does not keep it waiting.</summary>
    private bool ItsStrikePlays => _strike is not null && _strikesSeen == _steppedBackFrom;

    /// <summary>Its own kick is in its active frames: it is committed to it.</summary>
    private bool Kicking => _own.GetCurrentAnimatorStateInfo(0) is var own && own.IsName(RoosterControllers.Attack)
        && own.normalizedTime - MathF.Floor(own.normalizedTime) is var fraction && fraction >= KickFrom && fraction < KickEnds;

    /// <summary>In its hit reaction or falling, it cannot take its chance.</summary>
    private bool Reacting => !(_own.GetCurrentAnimatorStateInfo(0) is var own
        && (own.IsName(RoosterControllers.Idle) || own.IsName(RoosterControllers.Walk) || own.IsName(RoosterControllers.Attack) || own.IsName(RoosterControllers.Recover)));

    private void Move()
    {
        var gap = transform.position.X - _player.position.X;
        var away = MathF.Sign(gap) is var side && side != 0 ? side : 1f;
        var distance = MathF.Abs(gap);
        switch (_phase)
        {
            case Phase.SteppingBack when Time.time < _stepFrom:
                return;
            case Phase.SteppingBack when ItsStrikePlays || Time.time < _stepFrom + WaitSeconds:
                // Out of reach it waits there until the strike is spent, or the strike it expects does not come.
                Step(distance < Clearance ? away : 0f, shove: true);
                return;
            case Phase.Lunging when distance > CloseIn:
                Step(-away * LungeSpeed / HopSpeed, shove: false);
                return;
            case Phase.Lunging:
                // Arrived: a kick already wound up by the lunge, so it lands before the player is ready again.
                _own.Play(RoosterControllers.Attack, 0, LungeKickFrom);
                Release();
                return;
            default:
                Release();
                return;
        }
    }

    private void Release()
    {
        _phase = Phase.Watching;
        if (_stoppedAgent)
        {
            _stoppedAgent = false;
            _nav.isStopped = false;
        }
    }

    /// <summary>
    /// One physics step of the step back or the lunge; backed against the rail, the rest of a step back is a
    /// shove that drives the player off instead, so that a cornered opponent still gets out of reach.
    /// </summary>
    private void Step(float direction, bool shove)
    {
        _stoppedAgent = true;
        _nav.isStopped = true;
        var at = transform.position;
        var wanted = at.X + (direction * HopSpeed * Time.fixedDeltaTime);
        var line = new FightLine(RingLimit);
        var allowed = line.Within(wanted);
        transform.position = at with { X = MathF.Abs(at.X) > RingLimit ? at.X : allowed };
        if (shove && allowed != wanted)
        {
            var player = _player.position;
            _player.position = player with { X = line.Shove(player.X, wanted - allowed) };
        }
    }
}
