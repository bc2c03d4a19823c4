using RoosterRing.Engine;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Versus;

/// <summary>
/// What the versus screen chose for the next fight: each seat's rooster (a roster index, owned or not), the ring
/// (1..6) and the seats the built-in player takes. A service of the run's world; versus keeps nothing in the store.
/// </summary>
public sealed class VersusPicks
{
    private int _rooster1 = 1;
    private int _rooster2 = 5;
    private int _ring = 1;
    private bool _cpu1;
    private bool _cpu2;

    /// <summary>The picks of the world's run.</summary>
    public static VersusPicks Of(World world) => world.Services.Get<VersusPicks>();

    public int Ring
    {
        get => _ring;
        set => _ring = Wrap(value - 1, RingCatalog.Themes.Count) + 1;
    }

    public int RoosterOf(int seat) => seat == 0 ? _rooster1 : _rooster2;

    /// <summary>Picks a roster index for the seat; a step past either end comes round to the other.</summary>
    public void PickRooster(int seat, int rosterIndex)
    {
        var index = Wrap(rosterIndex, CountryRoster.Entries.Count);
        if (seat == 0)
        {
            _rooster1 = index;
        }
        else
        {
            _rooster2 = index;
        }
    }

    public bool IsCpu(int seat) => seat == 0 ? _cpu1 : _cpu2;

    public void SetCpu(int seat, bool cpu)
    {
        if (seat == 0)
        {
            _cpu1 = cpu;
        }
        else
        {
            _cpu2 = cpu;
        }
    }

    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
