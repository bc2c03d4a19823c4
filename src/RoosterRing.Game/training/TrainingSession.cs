using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Fight;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Training;

/// <summary>
/// The training corner: your rooster and the dummy, what the dummy does (stand, walk toward or away, strike on a timer,
/// or record your keys and play them back in a loop), the hits landed under the fight rules in force, each rooster's
/// last strike and your last inputs. It writes nothing to the store, pays nothing and shows no ads.
/// </summary>
public sealed class TrainingSession : Script
{
    /// <summary>Walking toward you, the dummy stops this close, centre to centre.</summary>
    public const float CloseGap = 1.1f;

    internal TrainingRooster[] Roosters = [];

    private readonly SeatCommand[] _commands = new SeatCommand[2];
    private readonly StrikeRecord?[] _lastStrikes = new StrikeRecord?[2];
    private long _commandsTick = -1;

    public DummyBehaviour Behaviour { get; private set; }

    public StrikeTimer Timer { get; } = new();

    public InputTape Tape { get; } = new();

    public InputLog Inputs { get; } = new();

    public FightRules Rules { get; private set; }

    public StrikeRecord? LastStrike(int seat) => _lastStrikes[seat];

    protected override void Awake() => Rules = FightRuleNames.In(world);

    protected override void Start()
    {
        foreach (var rooster in Roosters)
        {
            var seat = rooster.Seat;
            rooster.Fighter.StrikeBegan += (state, waits) => _lastStrikes[seat] = new StrikeRecord(state, waits ? null : Time.time);
        }
    }

    public void Choose(DummyBehaviour behaviour)
    {
        switch (behaviour)
        {
            case DummyBehaviour.Record:
                Tape.Clear();
                break;
            case DummyBehaviour.PlayBack:
                Tape.Rewind();
                break;
            case DummyBehaviour.StrikeOnTimer:
                Timer.Restart(Time.time);
                break;
        }

        Behaviour = behaviour;
    }

    /// <summary>Record starts a recording, or ends the one under way and plays it back.</summary>
    public void ToggleRecording() => Choose(Behaviour == DummyBehaviour.Record ? DummyBehaviour.PlayBack : DummyBehaviour.Record);

    public void ResetPositions()
    {
        foreach (var rooster in Roosters)
        {
            rooster.Place();
        }
    }

    public void FullHealth()
    {
        foreach (var rooster in Roosters)
        {
            rooster.Heal();
        }
    }

    /// <summary>The seat's command for this tick; the first ask of a tick reads your keys and moves the dummy's behaviour on.</summary>
    internal SeatCommand CommandFor(int seat)
    {
        if (_commandsTick != Time.frameCount)
        {
            _commandsTick = Time.frameCount;
            Decide();
        }

        return _commands[seat];
    }

    /// <summary>A striking part of <paramref name="seat"/> touched something: the other rooster takes the hit the rules give it.</summary>
    internal void Touched(int seat, GameObject part, Collider other)
    {
        var struck = Roosters[1 - seat];
        if (!other.CompareTag(struck.Rooster.tag))
        {
            return;
        }

        var level = world.Prefs.GetInt(PrefKeys.Levels);
        if (StrikeLanding.Resolve(world, part, struck.Rooster, onPlayer: seat == 1, ladder: false, level) is not { } hit)
        {
            return;
        }

        struck.Take(hit.Damage);
        if (_lastStrikes[seat] is { LandedAfter: null, Began: { } began } strike)
        {
            strike.LandedAfter = (int)Math.Round((Time.time - began) / ArenaStrike.TickSeconds);
        }

        Find("Main Camera")?.GetComponent<HitFeedback>()?.Landed(struck.Rooster, hit.HitStop);
        if (hit.HitStun > 0)
        {
            struck.Stun.Stun(hit.HitStun);
        }
    }

    private void Decide()
    {
        var yours = FromKeys();
        Inputs.Note(yours);
        _commands[0] = Behaviour == DummyBehaviour.Record ? SeatCommand.Still : yours;
        _commands[1] = Behaviour switch
        {
            DummyBehaviour.WalkToward => new SeatCommand(Toward(), InputAction.None),
            DummyBehaviour.WalkAway => new SeatCommand(-Toward(), InputAction.None),
            DummyBehaviour.StrikeOnTimer => new SeatCommand(0f, Timer.Due(Time.time)),
            DummyBehaviour.Record => Recorded(yours),
            DummyBehaviour.PlayBack => Tape.Play(),
            _ => SeatCommand.Still,
        };
    }

    private SeatCommand Recorded(SeatCommand yours)
    {
        if (Tape.Record(yours))
        {
            return yours;
        }

        // Ten seconds are on the tape: it plays back from this tick on.
        Choose(DummyBehaviour.PlayBack);
        return Tape.Play();
    }

    /// <summary>The way to you along the fight line, or nothing once close.</summary>
    private float Toward()
    {
        var gap = Roosters[0].Rooster.transform.position.X - Roosters[1].Rooster.transform.position.X;
        return MathF.Abs(gap) <= CloseGap ? 0f : MathF.Sign(gap);
    }

    private SeatCommand FromKeys()
    {
        var strike = InputAction.None;
        foreach (var (action, _, _, _) in TrainingStrikes.All)
        {
            if (Input.GetActionDown(action))
            {
                strike = action;
                break;
            }
        }

        return new SeatCommand(Input.GetAxis("Horizontal"), strike);
    }
}
