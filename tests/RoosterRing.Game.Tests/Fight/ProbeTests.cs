/*
 * Plays a bot against the opponent at two levels under the arena rules and prints a line for each
 * frame in which the player loses health. It asserts nothing, so only an exception can fail it,
 * and its result is the console output.
 */
using RoosterRing.Game.State;
namespace RoosterRing.Game.Tests.Fight;
public sealed class ProbeTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    public void Probe(int level)
    {
        var bot = level == 1 ? FightBot.InStrikeOut() : FightBot.BuiltIn();
        var fight = new FightScene(level, rules: FightRules.Arena);
        fight.Ok();
        var last = fight.PlayerBar.fillAmount;
        // Stops at a knock-out of either side, or after 60 * 40 = 2400 frames.
        for (var frame = 0; frame < 60 * 40 && fight.PlayerBar.fillAmount > 0 && fight.EnemyBar.fillAmount > 0; frame++)
        {
            bot.BeforeFrame(fight.World, frame);
            fight.Game.Step();
            if (fight.PlayerBar.fillAmount < last)
            {
                var d = System.Numerics.Vector3.Distance(fight.Player.transform.position, fight.Enemy.transform.position);
                System.Console.WriteLine($"PROBE L{level} f{frame} opp={fight.EnemyBar.fillAmount:0.00} clip={fight.Enemy.GetComponent<RoosterRing.Engine.Animation.Animation>()!.IsPlaying("attack")} took {last - fight.PlayerBar.fillAmount:0.000} d={d:0.00} guard={fight.Enemy.GetComponent<RoosterRing.Game.Fight.OpponentGuard>()!.Up}");
            }
            // Refreshed in every frame, so the printed loss is that of one frame, not a running
            // total.
            last = fight.PlayerBar.fillAmount;
        }
    }
}
