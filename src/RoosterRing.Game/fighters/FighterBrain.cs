using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// How the built-in player fights with the animated fighter: keeps to the edge of its own reach along the fight
/// line, picks the quickest strike that reaches the other rooster from where it stands (the peck, whose double jab
/// lands twice from farthest) but never the same strike twice running against an opponent that reads it, strikes when the last move has ended, and backs off for a moment when struck. The
/// quick bout's driver and a versus seat use the same one.
/// </summary>
public sealed class FighterBrain
{
    /// <summary>Centre distance it closes to: inside the reach of all its strikes but the spur.</summary>
    public const float Reach = 1.5f;

    private const int DodgeFrames = 12;

    /// <summary>The strikes by the farthest centre distance from which each lands, the quickest to land first.</summary>
    private static readonly (float Within, InputAction Strike)[] Strikes = [(1.8f, GameActions.Peck), (1.52f, GameActions.Kick), (1.4f, GameActions.Egg)];

    private long _dodgeUntil;
    private long _waitUntil;
    private bool _wasFree;
    private float _lastHealth = 1f;
    private InputAction _lastStrike = InputAction.None;

    /// <summary>
    /// Frames to hold back each time the rooster is free to strike again, when set. Two brains that never hesitate strike on
    /// the same frame every time and trade blow for blow; a versus seat's brain waits a seeded moment.
    /// </summary>
    public Func<int>? Hesitation { get; init; }

    /// <summary>
    /// Never throws the same strike twice running, when set: the quick bout's opponent steps back from a repeat.
    /// </summary>
    public bool VariesStrikes { get; init; }

    /// <summary>The stick it holds, −1..1.</summary>
    public float Axis { get; private set; }

    public void Reset()
    {
        _dodgeUntil = 0;
        _waitUntil = 0;
        _wasFree = false;
        _lastHealth = 1f;
        _lastStrike = InputAction.None;
        Axis = 0f;
    }

    /// <summary>The thinking of frame <paramref name="frame"/> (a count that goes up by one a frame): sets <see cref="Axis"/> and returns the strike to start now, if any.</summary>
    public InputAction Think(long frame, Transform self, Transform other, Animator moves, float health)
    {
        var gap = other.position.X - self.position.X;
        var toward = MathF.Sign(gap);
        if (health < _lastHealth - 1e-6f)
        {
            _dodgeUntil = frame + DodgeFrames;
        }

        _lastHealth = health;
        var distance = MathF.Abs(gap);
        var state = moves.GetCurrentAnimatorStateInfo(0);
        var free = state.IsName(RoosterControllers.Idle) || state.IsName(RoosterControllers.Walk);
        if (free && !_wasFree && Hesitation is { } hesitation)
        {
            _waitUntil = frame + hesitation();
        }

        _wasFree = free;
        // Stepping back turns the rooster round, so it never steps back in the middle of its own strike.
        Axis = distance > Reach ? toward : free && frame < _dodgeUntil ? -toward : 0f;
        var strike = StrikeWithin(distance, VariesStrikes ? _lastStrike : InputAction.None);
        if (!free || frame < _waitUntil)
        {
            return InputAction.None;
        }

        if (strike == InputAction.None)
        {
            // Only the strike it just threw reaches from here: it steps in for another rather than repeat it.
            Axis = distance > Strikes[^1].Within && frame >= _dodgeUntil ? toward : Axis;
            return InputAction.None;
        }

        // Backing off turns the rooster away; a tap toward the other turns it back before it strikes.
        if (self.forward.X * toward <= 0f)
        {
            Axis = toward * 0.1f;
            return InputAction.None;
        }

        _lastStrike = strike;
        return strike;
    }

    /// <summary>
    /// The quickest strike that lands from a centre distance, other than the last one thrown (the same strike twice
    /// is seen coming), if any does; a loop, as this runs every frame.
    /// </summary>
    private static InputAction StrikeWithin(float distance, InputAction last)
    {
        foreach (var (within, strike) in Strikes)
        {
            if (distance <= within && strike != last)
            {
                return strike;
            }
        }

        return InputAction.None;
    }
}
