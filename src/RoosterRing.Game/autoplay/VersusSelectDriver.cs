using RoosterRing.Engine;
using RoosterRing.Game.State;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// The versus screen: turns the roosters and the ring a few steps, now and then hands a seat to the CPU (or takes
/// it back), then readies the seats it plays itself, which starts the fight.
/// </summary>
public sealed class VersusSelectDriver : MenuDriver
{
    public override string SceneName => SceneNames.VersusSelect;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        for (var seat = 1; seat <= 2; seat++)
        {
            for (var steps = world.Random.Range(0, 3); steps > 0; steps--)
            {
                yield return Tap($"Seat{seat}Next", 12);
            }
        }

        for (var steps = world.Random.Range(0, 3); steps > 0; steps--)
        {
            yield return Tap("RingNext", 12);
        }

        for (var seat = 0; seat < 2; seat++)
        {
            var cpu = world.Random.Range(0, 3) == 0;
            if (cpu != VersusPicks.Of(world).IsCpu(seat))
            {
                yield return Tap($"Seat{seat + 1}Cpu", 12);
            }

            if (!cpu)
            {
                yield return Tap($"Seat{seat + 1}Ready", 12);
            }
        }
    }
}
