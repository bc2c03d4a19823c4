/*
 * Plays the same knock-out round twice with the automatic player, once with spent copies reused
 * and once without, and compares the results. Play records the log with frame numbers, both health
 * bars per frame, the number of shots and the number of distinct egg objects. Reuse must show as
 * fewer eggs than shots, while everything else stays identical.
 */
using RoosterRing.Engine;
using RoosterRing.Game.Autoplay;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// The opponent's eggs in a real knock-out round: spent eggs come back for later shots, and a round played with
/// kept eggs goes exactly as one in which every egg is a new object.
/// </summary>
public sealed class EggCopyTests
{
    private const string Egg = "EggProjectile";

    private sealed record Round(List<string> Log, List<(float Player, float Enemy)> Bars, int Shots, int Eggs);

    private static Round Play(bool reuse)
    {
        var fight = new FightScene(3);
        fight.World.ReusesCopies = reuse;
        // The bars are fetched once, before the loop, and read after each step.
        var (playerBar, enemyBar) = (fight.PlayerBar, fight.EnemyBar);
        var autoplay = new AutoPlayer();
        var bars = new List<(float, float)>();
        var shown = new HashSet<GameObject>();
        var made = new HashSet<GameObject>();
        var shots = 0;
        // The round ends when the scene changes; 3600 frames is the cap if it does not.
        for (var frame = 0; frame < 60 * 60 && fight.Game.Scene.name == "GamePlay"; frame++)
        {
            autoplay.BeforeFrame(fight.World);
            fight.Game.Step();
            bars.Add((playerBar.fillAmount, enemyBar.fillAmount));
            var now = fight.World.Objects.All.Where(static o => o.activeInHierarchy && o.name == Egg).ToHashSet();
            // An egg showing now but not in the frame before counts as a shot. One object seen in
            // frame 10, gone in 11 and back in 12 makes two shots but only one egg.
            shots += now.Except(shown).Count();
            made.UnionWith(now);
            shown = now;
        }

        // The frame number is part of each line, so a message that comes one frame late also makes
        // the logs differ.
        return new Round([.. fight.Game.Log.Lines.Select(static l => $"{l.Frame} {l.Text}")], bars, shots, made.Count);
    }

    [Fact]
    public void Later_shots_reuse_spent_eggs_and_the_round_goes_as_with_new_eggs()
    {
        var kept = Play(reuse: true);
        var fresh = Play(reuse: false);

        // Guards the comparison below: a round with hardly any shots would give no chance for
        // reuse.
        Assert.True(kept.Shots >= 4, $"only {kept.Shots} eggs in the round");
        Assert.Contains(kept.Log, static l => l.EndsWith(" bullet", StringComparison.Ordinal));
        Assert.True(kept.Eggs < kept.Shots, $"{kept.Shots} shots made {kept.Eggs} eggs");
        Assert.Equal(fresh.Shots, fresh.Eggs);
        Assert.Equal(fresh.Shots, kept.Shots);
        Assert.Equal(fresh.Log, kept.Log);
        // List equality also compares length, so both rounds must last the same number of frames.
        Assert.Equal(fresh.Bars, kept.Bars);
    }
}
