using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Bout;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>A blow shoves the struck rooster away from the one that struck it, along the fight's own line, in both fights.</summary>
public sealed class PushBackTests
{
    [Theory]
    [InlineData(FightRules.Classic)]
    [InlineData(FightRules.Arena)]
    public void The_bout_s_kick_shoves_the_player_away_from_the_opponent_along_the_fight_line(FightRules rules)
    {
        var bout = BoutFixture.HeldApart(1.3f, rules: rules);
        bout.Ai.enabled = true;
        var before = bout.Player.transform.position;

        for (var frame = 0; frame < 240 && bout.PlayerBar.fillAmount >= 1f; frame++)
        {
            before = bout.Player.transform.position;
            bout.Game.Step();
        }

        var after = bout.Player.transform.position;
        Assert.True(bout.PlayerBar.fillAmount < 1f, "the kick landed");
        // The opponent stands at +x: away from it is −x, and the shove stays on the line.
        Assert.True(after.X < before.X, $"{before} then {after}");
        Assert.Equal(before.Z, after.Z, 3);
    }
}
