using RoosterRing.Engine.Animation;
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Fighters.Animated;

/// <summary>
/// Times a fighter's strikes in ticks of game time: a strike commits the rooster for its own start-up, active and
/// recovery ticks (its clip, once through) and no longer; a press in the last <see cref="BufferTicks"/> of them, or
/// while a hit-stop holds time, is kept and comes out on the first free tick; an earlier press is lost. Ticks do
/// not pass during a hit-stop, as the strike's clip does not play on.
/// </summary>
internal sealed class StrikeCommitment
{
    private const int BufferTicks = ArenaStrike.BufferTicks;

    private const float TickSeconds = ArenaStrike.TickSeconds;

    /// <summary>Rounding slack for ticks counted from scaled time.</summary>
    private const float Slack = 1e-3f;

    private readonly Dictionary<string, int> _ticks;
    private float _left;
    private string? _kept;

    private StrikeCommitment(Dictionary<string, int> ticks) => _ticks = ticks;

    /// <summary>No strike holds the rooster any more.</summary>
    public bool Free => _left <= Slack;

    /// <summary>The commitment of the strikes a controller plays, each the ticks of its state's clip at the state's speed.</summary>
    public static StrikeCommitment For(AnimatorController controller, IEnumerable<string> strikes)
    {
        var states = controller.Layers[0].States;
        return new StrikeCommitment(strikes.ToDictionary(static s => s, s => TicksOf(states.First(state => state.Name == s))));
    }

    /// <summary>The ticks a strike commits the rooster for.</summary>
    public int TicksOf(string strike) => _ticks[strike];

    public StrikePress Press(string strike, bool inHitStop)
    {
        if (Free && !inHitStop)
        {
            Commit(strike);
            return StrikePress.Now;
        }

        if (inHitStop || _left <= BufferTicks + Slack)
        {
            _kept = strike;
            return StrikePress.Later;
        }

        return StrikePress.Dropped;
    }

    /// <summary>The kept strike, committed, when this tick is the first free one; checked before the tick is counted.</summary>
    public string? Due(bool inHitStop)
    {
        if (_kept is not { } strike || !Free || inHitStop)
        {
            return null;
        }

        _kept = null;
        Commit(strike);
        return strike;
    }

    /// <summary>Holds the rooster for at least these ticks, as a strike does: a hit-stun keeps presses as its end nears.</summary>
    public void HoldFor(float ticks) => _left = MathF.Max(_left, ticks);

    /// <summary>Counts a tick's scaled time off the strike that holds the rooster.</summary>
    public void Advance(float scaledSeconds) => _left = MathF.Max(0f, _left - (scaledSeconds / TickSeconds));

    private void Commit(string strike) => _left = _ticks[strike];

    private static int TicksOf(AnimatorState state) =>
        (int)MathF.Round((state.Clip?.length ?? 0f) / (state.Speed * TickSeconds));
}
