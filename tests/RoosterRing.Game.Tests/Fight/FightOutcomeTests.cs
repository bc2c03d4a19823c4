using RoosterRing.Game.Fight;
using Xunit.Abstractions;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>Bots fight the real scenes headless: the built-in player, a masher per strike and an idle player.</summary>
public sealed class FightOutcomeTests(ITestOutputHelper output)
{
    private static readonly FightBot[] LadderMashers = [FightBot.Masher("Peck", "PeckButton"), FightBot.Masher("Kick", "KickButton")];

    private static readonly FightBot[] BoutMashers =
    [
        FightBot.Masher("Peck", "AttackButton"),
        FightBot.Masher("Kick", "Attack1Button"),
        FightBot.Masher("Spur", "Attack2Button"),
        FightBot.Masher("Egg", "JumpButton"),
    ];

    private static IEnumerable<int> Rounds => Enumerable.Range(0, Ladder.Rounds.Count);

    [Fact]
    public void Outcome_table()
    {
        var outcomes = new List<FightOutcome>();
        foreach (var level in Rounds)
        {
            foreach (var bot in LadderMashers.Append(FightBot.Idle()).Prepend(FightBot.BuiltIn()))
            {
                outcomes.Add(FightOutcome.Round(level, bot));
                output.WriteLine(outcomes[^1].ToString() + "  " + string.Join(" ", outcomes[^1].Landed.Select(static p => p.Key + "=" + p.Value)));
            }
        }

        foreach (var bot in BoutMashers.Append(FightBot.Idle()).Prepend(FightBot.BuiltIn()))
        {
            outcomes.Add(FightOutcome.Bout(bot));
            output.WriteLine(outcomes[^1].ToString() + "  " + string.Join(" ", outcomes[^1].Landed.Select(static p => p.Key + "=" + p.Value)));
        }
    }
}
