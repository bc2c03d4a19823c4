using RoosterRing.Game.Fight;
using Xunit.Abstractions;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// Bots fight the real scenes headless, every ladder round and the quick bout: the built-in player, a masher per
/// strike (only that key, as fast as it repeats) and an idle player. The table is printed with the test output.
/// </summary>
public sealed class FightOutcomeTests(ITestOutputHelper output)
{
    private static readonly Lazy<IReadOnlyList<FightOutcome>> Table = new(Play);

    [Fact]
    public void The_built_in_player_wins_every_round_within_its_clock()
    {
        foreach (var outcome in Table.Value)
        {
            output.WriteLine(outcome.ToString() + "  " + string.Join(" ", outcome.Landed.Select(static p => p.Key + "=" + p.Value)));
        }

        Assert.All(Table.Value.Where(static o => o.Bot == FightBot.BuiltInName), static o => Assert.True(o.Won, o.ToString()));
    }

    [Fact]
    public void The_idle_player_loses_every_round()
    {
        Assert.All(Table.Value.Where(static o => o.Bot == FightBot.IdleName), static o => Assert.False(o.Won, o.ToString()));
    }

    private static List<FightOutcome> Play()
    {
        var outcomes = new List<FightOutcome>();
        for (var level = 0; level < Ladder.Rounds.Count; level++)
        {
            FightBot[] bots = [FightBot.BuiltIn(), FightBot.Masher("Peck", "PeckButton"), FightBot.Masher("Kick", "KickButton"), FightBot.Idle()];
            outcomes.AddRange(bots.Select(bot => FightOutcome.Round(level, bot)));
        }

        FightBot[] sparring =
        [
            FightBot.BuiltIn(),
            FightBot.Masher("Peck", "AttackButton"),
            FightBot.Masher("Kick", "Attack1Button"),
            FightBot.Masher("Spur", "Attack2Button"),
            FightBot.Idle(),
        ];
        outcomes.AddRange(sparring.Select(static bot => FightOutcome.Bout(bot)));
        return outcomes;
    }
}
