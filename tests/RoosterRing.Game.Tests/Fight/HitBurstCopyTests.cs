using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Autoplay;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>The hit bursts of a real ladder fight: spent bursts come back for later hits, each one as a fresh burst.</summary>
public sealed class HitBurstCopyTests
{
    private static readonly HashSet<string> BurstNames = ["HitFeathers", "HitSparks", "HitDust"];

    [Fact]
    public void Later_hits_reuse_spent_bursts_and_each_starts_fresh_at_its_hit()
    {
        var fight = new FightScene(3);
        var autoplay = new AutoPlayer();
        var shown = new HashSet<GameObject>();
        var everShown = new HashSet<GameObject>();
        var spawns = 0;
        for (var frame = 0; frame < 60 * 60 && fight.Game.Scene.name == "GamePlay"; frame++)
        {
            autoplay.BeforeFrame(fight.World);
            fight.Game.Step();
            var now = fight.World.Objects.All.Where(static o => o.activeInHierarchy && BurstNames.Contains(o.name)).ToHashSet();
            foreach (var burst in now.Except(shown))
            {
                spawns++;
                everShown.Add(burst);
                var system = burst.GetComponent<ParticleSystem>()!;
                // New this frame: at most its first step played, its burst out, nothing left of an earlier life.
                Assert.InRange(system.time, 0f, 1.5f / 60f);
                Assert.True(system.isPlaying);
                Assert.InRange(system.particleCount, 1, system.maxParticles);
            }

            shown = now;
        }

        Assert.True(spawns >= 6, $"only {spawns} bursts in the fight");
        Assert.True(everShown.Count < spawns, $"{spawns} bursts made {everShown.Count} objects");
    }
}
