/*
 * Plays the versus scene by giving each seat its own FighterBrain and passing that brain's axis
 * and strike to the seat's input. Enter finds the match and must run before BeforeFrame, which
 * does nothing without one. Each frame then deals with notices and pauses first, the result next,
 * and the fight last, so at most one of these acts in a frame.
 */
using RoosterRing.Engine;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// Plays a versus fight for every seat the CPU does not have, through that seat's own input, as a person at the
/// keyboard would; continues past a gamepad notice, resumes a pause, and at the result takes two rematches
/// before it leaves for the main menu.
/// </summary>
internal sealed class VersusDriver : ISceneDriver
{
    private const int RematchesPerVisit = 2;
    private const int ResultGlance = 90;

    private readonly FighterBrain[] _brains = new FighterBrain[2];
    private VersusMatch? _match;
    /// <summary>
    /// Enter leaves this count alone, so it carries over if the scene is entered again: two rematch
    /// presses take it to 2, and the leave press returns it to 0.
    /// </summary>
    private int _rematches;
    private int _resultSeenFor;
    private int _round;
    private long _frame;

    public string SceneName => SceneNames.Versus;

    public void Enter(World world)
    {
        for (var seat = 0; seat < _brains.Length; seat++)
        {
            // Brains are made on the first entry and kept; the round check in BeforeFrame clears
            // their state.
            _brains[seat] ??= new FighterBrain { Hesitation = () => world.Random.Range(0, VersusRules.MostHesitationFrames) };
        }

        _match = world.Objects.FindAnyByName("VersusMatch")?.GetComponent<VersusMatch>();
        _resultSeenFor = 0;
        _round = 0;
    }

    public void BeforeFrame(World world)
    {
        _frame++;
        if (world.Suspended || _match is null)
        {
            return;
        }

        // A press that succeeds ends the frame here, so no seat gets fight input under a notice or
        // pause.
        if (Press(world, "ContinueButton") || Press(world, "ResumeButton"))
        {
            return;
        }

        if (_match.Phase == VersusPhase.MatchOver)
        {
            Answer(world);
            return;
        }

        // Enter sets _round to 0, so a match already at round 1 also resets both brains on its
        // first driven frame.
        if (_match.Round != _round)
        {
            _round = _match.Round;
            foreach (var brain in _brains)
            {
                brain.Reset();
            }
        }

        foreach (var corner in _match.Corners)
        {
            if (!VersusPicks.Of(world).IsCpu(corner.Seat))
            {
                // Seats are 0 and 1, so 1 - Seat picks the opponent.
                Fight(world, corner, _match.Corners[1 - corner.Seat]);
            }
        }
    }

    private void Fight(World world, VersusCorner corner, VersusCorner other)
    {
        var seat = world.Input.Seats[corner.Seat];
        if (_match!.Phase != VersusPhase.Fighting)
        {
            // Zeroing the axis stops the last steering from carrying on between rounds.
            seat.SetHorizontal(0f);
            return;
        }

        var brain = _brains[corner.Seat];
        var strike = brain.Think(_frame, corner.Rooster.transform, other.Rooster.transform, corner.Animator, corner.Health);
        seat.SetHorizontal(brain.Axis);
        if (strike != Engine.Input.InputAction.None)
        {
            seat.PressAction(strike);
        }
    }

    private void Answer(World world)
    {
        // The first press comes on the 90th result frame; if it fails, the count stays past the
        // limit and every later frame tries again.
        if (++_resultSeenFor < ResultGlance)
        {
            return;
        }

        var rematch = _rematches < RematchesPerVisit;
        if (Press(world, rematch ? "ResultRematchButton" : "ResultLeaveButton"))
        {
            _rematches = rematch ? _rematches + 1 : 0;
        }
    }

    private static bool Press(World world, string buttonName)
    {
        world.Ui.Layout();
        return world.Ui.FindButton(buttonName)?.Press() ?? false;
    }
}
