using RoosterRing.Game.Fight;
using RoosterRing.Game.State;
using Xunit.Abstractions;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// Bots fight the real scenes headless, every ladder round and the quick bout: the built-in player, a masher per
/// strike (only that key, as fast as it repeats) and an idle player. The table is printed with the test output.
/// </summary>
public sealed class FightOutcomeTests(ITestOutputHelper output)
{
    private static readonly Lazy<IReadOnlyList<FightOutcome>> LadderTable = new(PlayLadder);
    private static readonly Lazy<IReadOnlyList<FightOutcome>> BoutTable = new(PlayBout);

    private static IEnumerable<FightOutcome> All => LadderTable.Value.Concat(BoutTable.Value);

    [Fact]
    public void The_built_in_player_wins_every_round_within_its_clock()
    {
        Print(All);
        Assert.All(All.Where(static o => o.Bot == FightBot.BuiltInName), static o => Assert.True(o.Won && o.Seconds < o.Clock, o.ToString()));
    }

    [Fact]
    public void The_idle_player_loses_every_round()
    {
        Assert.All(All.Where(static o => o.Bot == FightBot.IdleName), static o => Assert.False(o.Won, o.ToString()));
    }

    [Fact]
    public void No_single_key_masher_wins_every_round()
    {
        var mashers = LadderTable.Value.Where(static o => o.Bot.EndsWith(" masher", StringComparison.Ordinal)).GroupBy(static o => o.Bot);
        Assert.All(mashers, static rounds => Assert.Contains(rounds, static o => !o.Won));
    }

    [Fact]
    public void In_the_quick_bout_no_single_key_masher_wins_and_the_built_in_player_does()
    {
        Print(BoutTable.Value);
        var bout = BoutTable.Value;
        Assert.All(bout.Where(static o => o.Bot.EndsWith(" masher", StringComparison.Ordinal)), static o => Assert.False(o.Won, o.ToString()));
        Assert.All(bout.Where(static o => o.Bot == FightBot.IdleName), static o => Assert.False(o.Won, o.ToString()));
        Assert.All(bout.Where(static o => o.Bot == FightBot.BuiltInName), static o => Assert.True(o.Won, o.ToString()));
    }

    [Fact]
    public void The_ladder_gets_harder_for_the_built_in_player()
    {
        // The first qualifying round, a knock-out round and the final.
        var rounds = new[] { "round 1", "round 4", "round 12" }
            .Select(fight => LadderTable.Value.Single(o => o.Bot == FightBot.BuiltInName && o.Fight == fight))
            .ToList();
        Assert.True(rounds[0].Seconds < rounds[1].Seconds && rounds[1].Seconds < rounds[2].Seconds, string.Join("; ", rounds));
        Assert.True(rounds[0].HealthLeft > rounds[1].HealthLeft && rounds[1].HealthLeft > rounds[2].HealthLeft, string.Join("; ", rounds));
    }

    private void Print(IEnumerable<FightOutcome> outcomes)
    {
        foreach (var outcome in outcomes)
        {
            output.WriteLine(outcome.ToString() + "  " + string.Join(" ", outcome.Landed.Select(static p => p.Key + "=" + p.Value)));
        }
    }

    private static List<FightOutcome> PlayLadder()
    {
        var outcomes = new List<FightOutcome>();
        for (var level = 0; level < Ladder.Rounds.Count; level++)
        {
            FightBot[] bots = [FightBot.BuiltIn(), FightBot.Masher("Peck", "PeckButton"), FightBot.Masher("Kick", "KickButton"), FightBot.Idle()];
            outcomes.AddRange(bots.Select(bot => FightOutcome.Round(level, bot)));
        }

        return outcomes;
    }

    private static List<FightOutcome> PlayBout()
    {
        FightBot[] sparring =
        [
            FightBot.BuiltIn(),
            FightBot.Masher("Peck", "AttackButton"),
            FightBot.Masher("Kick", "Attack1Button"),
            FightBot.Masher("Spur", "Attack2Button"),
            FightBot.Idle(),
        ];
        // Mashers lose to the bout's opponent only where it reads the player's strikes.
        return [.. sparring.Select(static bot => FightOutcome.Bout(bot, FightRules.Arena))];
    }
}
