using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Versus;

/// <summary>
/// Moves one versus fighter from its seat: the seat's own axis and three strikes, or the built-in player's
/// brain when the seat is the computer's. The fighters wait while the round is not on.
/// </summary>
public sealed class VersusSeatControl : Script
{
    /// <summary>The strikes a seat's actions start, as the quick bout's peck, kick and spur buttons do.</summary>
    private static readonly (InputAction Action, Action<PlatformerCharacter2D> Start)[] Strikes =
    [
        (GameActions.Peck, static f => f.Attack()),
        (GameActions.Kick, static f => f.Attack1()),
        (GameActions.Egg, static f => f.Attack2()),
    ];

    internal VersusMatch Match = null!;
    internal VersusCorner Corner = null!;
    internal VersusCorner Other = null!;

    /// <summary>Whether the built-in player fights for this seat.</summary>
    internal bool Cpu;

    private FighterBrain _brain = new();
    private long _thoughts;

    private SeatInput Seat => Input.Seats[Corner.Seat];

    protected override void Awake() => _brain = new FighterBrain { Hesitation = () => Random.Range(0, VersusRules.MostHesitationFrames) };

    protected override void Update()
    {
        if (Match.Phase != VersusPhase.Fighting || Time.timeScale <= 0f)
        {
            return;
        }

        if (Cpu)
        {
            Strike(_brain.Think(++_thoughts, transform, Other.Rooster.transform, Corner.Animator, Corner.Health));
            return;
        }

        foreach (var (action, start) in Strikes)
        {
            if (Seat.GetActionDown(action))
            {
                start(Corner.Fighter);
                return;
            }
        }
    }

    protected override void FixedUpdate()
    {
        var fighting = Match.Phase == VersusPhase.Fighting;
        var axis = !fighting ? 0f : Cpu ? _brain.Axis : Seat.Horizontal;
        // No crouch: the fighter keeps a crouch once taken, which suits no fight between two people.
        Corner.Fighter.Move(axis, false, false);
    }

    /// <summary>A new round: the brain forgets the last one.</summary>
    internal void Restart() => _brain.Reset();

    private void Strike(InputAction strike)
    {
        foreach (var (action, start) in Strikes)
        {
            if (action == strike)
            {
                start(Corner.Fighter);
            }
        }
    }
}
