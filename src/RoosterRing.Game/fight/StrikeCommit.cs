namespace RoosterRing.Game.Fight;

/// <summary>
/// A rooster's commitment to its strike under the tuned rules, in game seconds: busy through the strike's start-up,
/// active and recovery ticks (or a hit-stun), its volumes live in the active ticks only. A press while busy is kept
/// when it comes in the last ticks of the commitment or in a hit-stop, and comes out on the first free tick; any
/// other press while busy is dropped.
/// </summary>
internal sealed class StrikeCommit
{
    private const double BufferSeconds = ArenaStrike.BufferTicks * ArenaStrike.TickSeconds;

    private double _activeEnds;
    private double _ends;
    private Action? _buffered;

    /// <summary>The volumes of the strike under way may light.</summary>
    public bool Armed { get; private set; }

    public bool Busy(double now) => now < _ends;

    /// <summary>
    /// A strike is pressed: true when it may start now; otherwise it is kept for later, or dropped.
    /// </summary>
    public bool Offer(double now, bool frozen, Action strike)
    {
        if (!Busy(now) && !frozen)
        {
            return true;
        }

        if (frozen || _ends - now <= BufferSeconds)
        {
            _buffered = strike;
        }

        return false;
    }

    public void Begin(double now, ArenaStrike strike)
    {
        Armed = true;
        _activeEnds = now + ((strike.StartUp + strike.Active) * ArenaStrike.TickSeconds);
        _ends = now + (strike.Committed * ArenaStrike.TickSeconds);
    }

    /// <summary>A landed blow holds the rooster: its own strike is lost, and it is busy until the stun ends.</summary>
    public void Hold(double until)
    {
        Armed = false;
        _ends = Math.Max(_ends, until);
    }

    /// <summary>The step's look at the clock: whether the active ticks just ended, and the kept press once the rooster is free.</summary>
    public (bool ActiveEnded, Action? Next) Poll(double now, bool frozen)
    {
        var activeEnded = Armed && now >= _activeEnds;
        Armed &= !activeEnded;
        if (Busy(now) || frozen || _buffered is not { } next)
        {
            return (activeEnded, null);
        }

        _buffered = null;
        return (activeEnded, next);
    }
}
