using RoosterRing.Engine;

namespace RoosterRing.Game.Training;

/// <summary>
/// Drives one training rooster from its seat's command each tick, as a versus seat drives its fighter: the stick in
/// the fixed step, a strike on its tick. A rooster in hit-stun neither walks nor strikes. A paused tick asks nothing.
/// </summary>
public sealed class TrainingFighter : Script
{
    internal TrainingSession Session = null!;
    internal TrainingRooster Rooster = null!;

    /// <summary>The command this rooster was given on the last tick that ran.</summary>
    public SeatCommand Last { get; private set; } = SeatCommand.Still;

    protected override void Update()
    {
        if (Time.deltaTime <= 0f)
        {
            return;
        }

        Last = Session.CommandFor(Rooster.Seat);
        if (Last.Strike != Engine.Input.InputAction.None && !Rooster.Stun.Stunned)
        {
            TrainingStrikes.Throw(Rooster.Fighter, Last.Strike);
        }
    }

    protected override void FixedUpdate() => Rooster.Fighter.Move(Rooster.Stun.Stunned ? 0f : Last.Axis, false, false);
}
