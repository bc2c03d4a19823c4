using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Companions;

/// <summary>
/// What a checked recording compares of a fight besides the engine's own parts: where each fighter stands and
/// faces, the health bars and the round clocks, so that a replay that drifts says which of them drifted.
/// </summary>
public static class FightStateChecks
{
    private static readonly string[] Fighters = ["Player", "Enemy", "Seat1", "Seat2"];

    private static readonly string[] BarTags = ["PlayerHealthBar", "EnemyHealthBar"];

    public static void AddTo(StateChecks checks)
    {
        ArgumentNullException.ThrowIfNull(checks);
        foreach (var tag in Fighters)
        {
            checks.Add(new StatePart("pos." + tag, "positions of " + tag, (world, hash) => HashFighters(world, tag, hash)));
        }

        checks.Add(new StatePart("bars", "health bars", static (world, hash) => HashBars(world, hash)));
        checks.Add(new StatePart("round", "round clocks", static (world, hash) =>
        {
            hash.Add(GamePlay.targetTime);
            hash.Add(world.Objects.FindObjectOfType<VersusMatch>()?.TimeLeft ?? -1f);
        }));
    }

    private static void HashFighters(World world, string tag, StateHasher hash)
    {
        foreach (var fighter in world.Objects.FindAllWithTag(tag))
        {
            hash.Add(fighter.activeSelf);
            hash.Add(fighter.transform.position);
            hash.Add(fighter.transform.rotation);
        }
    }

    private static void HashBars(World world, StateHasher hash)
    {
        foreach (var tag in BarTags)
        {
            foreach (var bar in world.Objects.FindAllWithTag(tag))
            {
                hash.Add(bar.GetComponent<Image>()?.fillAmount ?? -1f);
            }
        }

        foreach (var corner in world.Objects.FindObjectOfType<VersusMatch>()?.Corners ?? [])
        {
            hash.Add(corner.Health);
        }
    }
}
