namespace RoosterRing.Game.Designed.Fight;

/// <summary>The states an animated player fighter reports.</summary>
public enum PlayerStates
{
    GroundState = 0,
    FlyingState = 1,
    IdleState = 2,
}
