/*
 * Plays bots through every ladder round and through the quick bout, then checks rules of balance
 * against the recorded outcomes. The fights run lazily, when a test first reads a table, and the
 * static tables are then shared, so the tests stay independent of order. Each test filters
 * outcomes by bot name and fight label, which makes those strings part of what the checks depend
 * on.
 */
using System.Globalization;
using RoosterRing.Game.Fight;
using RoosterRing.Game.State;
using Xunit.Abstractions;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// Bots fight the real scenes headless: every ladder round under the tuned rules, and the quick bout under both
/// rule sets. The bots are
/// the built-in player, a masher per strike (only that key, as fast as it repeats), a masher of two keys in turn,
/// a player who steps in, strikes and steps out, and an idle player. Each table is played once and printed with
/// the test output.
/// </summary>
public sealed class FightOutcomeTests(ITestOutputHelper output)
{
    /// <summary>
    /// Static because xUnit makes a new test object per test, which would otherwise replay all
    /// fights. Lazy also keeps an exception from its factory, so a fight that throws fails each
    /// test that reads the table.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<FightOutcome>> LadderTable = new(PlayLadder);
    private static readonly Lazy<IReadOnlyList<FightOutcome>> BoutTable = new(PlayBout);

    private static IEnumerable<FightOutcome> All => LadderTable.Value.Concat(BoutTable.Value);

    /// <summary>
    /// Keeps the table's order, which is by level, so the outcomes come out as round 1, round 2 and
    /// so on.
    /// </summary>
    private static IEnumerable<FightOutcome> BuiltInLadder => LadderTable.Value.Where(static o => o.Bot == FightBot.BuiltInName);

    [Fact]
    public void The_built_in_player_wins_every_round_within_its_clock()
    {
        Print(All);
        // A win is not enough: the seconds taken must also be strictly below the fight's own
        // clock, in ladder and bout alike.
        Assert.All(All.Where(static o => o.Bot == FightBot.BuiltInName), static o => Assert.True(o.Won && o.Seconds < o.Clock, o.ToString()));
    }

    [Fact]
    public void The_idle_player_loses_every_round()
    {
        Assert.All(All.Where(static o => o.Bot == FightBot.IdleName), static o => Assert.False(o.Won, o.ToString()));
    }

    [Fact]
    public void No_masher_of_one_key_or_two_keys_in_turn_wins_a_round_after_the_first()
    {
        // Chosen by the ending of the bot's name and by the label "round 1", so changing either
        // string changes which outcomes are held to this rule.
        var mashers = LadderTable.Value.Where(static o => o.Bot.EndsWith(" masher", StringComparison.Ordinal) && o.Fight != "round 1");
        Assert.All(mashers, static o => Assert.False(o.Won, o.ToString()));
    }

    [Fact]
    public void Stepping_in_to_strike_and_out_again_wins_the_first_rounds()
    {
        // Two outcomes are the first two rounds because the table is filled level by level with
        // one such bot in each.
        var first = LadderTable.Value.Where(static o => o.Bot == FightBot.InStrikeOutName).Take(2);
        Assert.All(first, static o => Assert.True(o.Won, o.ToString()));
    }

    [Fact]
    public void The_ladder_gets_harder_round_by_round_for_the_built_in_player()
    {
        var rounds = BuiltInLadder.ToList();
        // Zipping the list with itself shifted by one pairs round 1 with 2, 2 with 3 and so on; a
        // tie in seconds fails as well.
        Assert.All(rounds.Zip(rounds.Skip(1)), static pair => Assert.True(pair.First.Seconds < pair.Second.Seconds, pair.First + "; " + pair.Second));
    }

    [Fact]
    public void Every_landed_strike_of_one_kind_in_one_round_takes_the_same_share()
    {
        // Groups by round and strike kind across all bots, so a peck in round 3 must take the same
        // from the bar whoever lands it.
        var takes = LadderTable.Value.SelectMany(static o => o.Landed.Select(l => (o.Fight, Kind: l.Key, l.Value)))
            .GroupBy(static t => (t.Fight, t.Kind), static t => t.Value);
        Assert.All(takes, static group =>
        {
            var all = group.SelectMany(static v => v).ToList();
            // Each take is a difference of two bar fills, so float rounding needs a little room:
            // 0.0500 and 0.0502 would fail. The list can't be empty, since a kind is recorded
            // together with its first take.
            Assert.True(all.Max() - all.Min() < 1e-4f, group.Key + ": " + string.Join(", ", all.Distinct()));
        });
    }

    [Fact]
    public void In_the_quick_bout_the_built_in_player_wins_under_both_rules_and_no_single_key_masher_wins_in_arena()
    {
        Print(BoutTable.Value);
        var bout = BoutTable.Value;
        // As designed the bout's opponent reads nothing, so a masher may win it; the tuned opponent reads strikes.
        Assert.All(bout.Where(static o => o.Bot.EndsWith(" masher", StringComparison.Ordinal) && o.Fight.Contains("arena", StringComparison.Ordinal)), static o => Assert.False(o.Won, o.ToString()));
        Assert.All(bout.Where(static o => o.Bot == FightBot.IdleName), static o => Assert.False(o.Won, o.ToString()));
        Assert.All(bout.Where(static o => o.Bot == FightBot.BuiltInName), static o => Assert.True(o.Won, o.ToString()));
    }

    private void Print(IEnumerable<FightOutcome> outcomes)
    {
        foreach (var outcome in outcomes)
        {
            // Adds each kind's count and mean take, so three pecks averaging 0.05 print as
            // "peck=3x0.050"; the invariant culture keeps the decimal point on any machine.
            output.WriteLine(outcome.ToString() + "  " + string.Join(" ", outcome.Landed.Select(static p =>
                p.Key + "=" + p.Value.Count.ToString(CultureInfo.InvariantCulture) + "x" + p.Value.Average().ToString("0.000", CultureInfo.InvariantCulture))));
        }
    }

    private static List<FightOutcome> PlayLadder()
    {
        var outcomes = new List<FightOutcome>();
        for (var level = 0; level < Ladder.Rounds.Count; level++)
        {
            // Built anew for each level, so nothing a bot remembers carries over into the next
            // round.
            FightBot[] bots =
            [
                FightBot.BuiltIn(),
                FightBot.Masher("Peck", "PeckButton"),
                FightBot.Masher("Kick", "KickButton"),
                FightBot.Masher("Peck+Kick", "PeckButton", "KickButton"),
                FightBot.InStrikeOut(),
                FightBot.Idle(),
            ];
            // AddRange runs the query at once, while level still has this round's value; kept for
            // later, the lambda would see the loop's final one.
            outcomes.AddRange(bots.Select(bot => FightOutcome.Round(level, bot)));
        }

        return outcomes;
    }

    /// <summary>
    /// Sparring is called once per rule set, so the arena bouts get new bots; the classic ones,
    /// Bout's default, come first.
    /// </summary>
    private static List<FightOutcome> PlayBout() =>
        [.. Sparring().Select(static bot => FightOutcome.Bout(bot)), .. Sparring().Select(static bot => FightOutcome.Bout(bot, FightRules.Arena))];

    /// <summary>
    /// The bout's scene has its own button names, so these mashers press AttackButton and its
    /// siblings instead of the ladder's PeckButton and KickButton.
    /// </summary>
    private static FightBot[] Sparring() =>
    [
        FightBot.BuiltIn(),
        FightBot.Masher("Peck", "AttackButton"),
        FightBot.Masher("Kick", "Attack1Button"),
        FightBot.Masher("Spur", "Attack2Button"),
        FightBot.Idle(),
    ];
}
