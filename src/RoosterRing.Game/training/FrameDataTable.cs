using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Training;

/// <summary>
/// The training roosters' frame data, read from what the fight itself runs on: the controller's strike states and
/// their clips, the way into each from the stance, the strikes' active spans, and the rules' hit tables.
/// </summary>
public static class FrameDataTable
{
    private const float Tick = ArenaStrike.TickSeconds;

    /// <summary>Slack for spans that come out a whole number of ticks in the floats they are kept in.</summary>
    private const float Slack = 1e-3f;

    public static FrameData For(FightRules rules, string state, int ladderIndex)
    {
        var layer = RoosterControllers.Player.Layers[0];
        var played = layer.States.First(s => s.Name == state);
        var clipTicks = (played.Clip?.length ?? 0f) / (played.Speed * Tick);
        var jabs = BoutStrikes.Player.Where(m => m.State == state).ToArray();
        var (name, kind) = TrainingStrikes.All.Where(s => s.State == state).Select(static s => (s.Name, s.Kind)).First();
        // The strike's clip runs from the tick after the press, and its volumes follow the clip as it stood a tick before.
        if (rules == FightRules.Classic)
        {
            // Live while the strike's state plays, one span: from the end of the way in from the stance to the end of the way back.
            var wayIn = TicksOf(layer.Transitions.First(t => t.From == RoosterControllers.Idle && t.To == state).Duration);
            var wayBack = TicksOf(layer.Transitions.First(t => t.From == state && t.To == RoosterControllers.Idle).Duration);
            var startUp = wayIn + 1;
            var lastLit = 1 + (int)MathF.Round(clipTicks) + wayBack;
            return new FrameData(name, startUp, lastLit - startUp + 1, 0, Jabs: 1, ContactDamage.For(ladderIndex), PerContact: true, 0, 0);
        }

        // Committed for the clip once through; live in its jabs.
        var timing = ArenaStrike.Of(kind);
        var total = (int)MathF.Round(clipTicks);
        var first = (int)MathF.Ceiling((jabs.Min(static j => j.From) * clipTicks) - Slack) + 1;
        var last = (int)MathF.Floor((jabs.Max(static j => j.To) * clipTicks) + Slack) + 1;
        return new FrameData(name, first, last - first + 1, total - last - 1, jabs.Length, ArenaDamage.Spar, PerContact: false, timing.HitStop, timing.HitStun);
    }

    private static int TicksOf(float seconds) => (int)MathF.Ceiling((seconds / Tick) - Slack);
}
