using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fight;
using Xunit.Abstractions;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>The built-in player wins the quick bout under either rule set, with health to spare; the outcome is printed with the test output.</summary>
public sealed class BoutDriverTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(FightRules.Classic)]
    [InlineData(FightRules.Arena)]
    public void The_built_in_player_wins_the_bout(FightRules rules)
    {
        var outcome = FightOutcome.Bout(FightBot.BuiltIn(), rules);
        output.WriteLine($"{rules}: {outcome}");

        Assert.True(outcome.Won && outcome.HealthLeft > 0.2f, outcome.ToString());
    }
}
