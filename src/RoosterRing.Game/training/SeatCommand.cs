using RoosterRing.Engine.Input;

namespace RoosterRing.Game.Training;

/// <summary>What one seat asks of its rooster in one tick: the stick along the fight line and the strike pressed, if any.</summary>
public readonly record struct SeatCommand(float Axis, InputAction Strike)
{
    public static readonly SeatCommand Still = new(0f, InputAction.None);
}
