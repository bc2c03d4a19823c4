using System.Globalization;
using RoosterRing.Engine;

namespace RoosterRing.Game.State;

/// <summary>
/// Checks at every scene change what must hold however long the game runs: the coin balance in range, every
/// ownership flag 0 or 1, nothing of the previous scene left alive (objects, scheduled calls, sequences), and
/// the same number of live objects each time a scene is entered. Soak runs report what it finds.
/// </summary>
public sealed class RunInvariants
{
    /// <summary>Violations kept word for word; the rest are only counted.</summary>
    public const int KeptViolations = 1000;

    private static readonly string[] OwnershipKeys =
    [
        .. CountryRoster.Countries.Select(static c => c.OwnershipKey!),
        .. PrefKeys.CosmeticItems,
        .. PrefKeys.Vehicles,
    ];

    private readonly World _world;
    /// <summary>By scene name, then by layout (the names of its roots).</summary>
    private readonly Dictionary<string, Dictionary<string, int>> _ownObjectsOnEntry = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _keptObjectsOnEntry = new(StringComparer.Ordinal);
    private readonly List<string> _violations = [];

    public RunInvariants(World world)
    {
        _world = world;
        world.Scenes.SceneLoaded += Check;
    }

    /// <summary>Scene changes checked so far.</summary>
    public int Checks { get; private set; }

    public int ViolationCount { get; private set; }

    /// <summary>The first violations, each naming the scene just entered.</summary>
    public IReadOnlyList<string> Violations => _violations;

    /// <summary>The scene's own objects counted on the first entry of each layout of a scene, by scene name.</summary>
    public IReadOnlyDictionary<string, int[]> OwnObjectsOnEntry => _ownObjectsOnEntry.ToDictionary(
        static p => p.Key, static p => p.Value.Values.Distinct().Order().ToArray(), StringComparer.Ordinal);

    /// <summary>The objects kept alive across loads, counted on the first entry of each scene with no full-screen ad up.</summary>
    public IReadOnlyDictionary<string, int> KeptObjectsOnEntry => _keptObjectsOnEntry;

    private void Check(Scene entered)
    {
        Checks++;
        CheckCoins(entered);
        CheckOwnership(entered);
        CheckLeftovers(entered);
        CheckObjectCount(entered);
    }

    private void CheckCoins(Scene entered)
    {
        var coins = Coins.Balance(_world.Prefs);
        if (coins < 0)
        {
            Report(entered, $"coin balance {coins} is below 0");
        }
    }

    private void CheckOwnership(Scene entered)
    {
        foreach (var key in OwnershipKeys)
        {
            var value = _world.Prefs.GetInt(key);
            if (value is not (0 or 1))
            {
                Report(entered, $"ownership key '{key}' holds {value}, not 0 or 1");
            }
        }
    }

    private void CheckLeftovers(Scene entered)
    {
        var persistent = _world.Scenes.PersistentScene;
        bool Belongs(GameObject? item) => item is { IsDestroyed: false } && (item.scene == entered || item.scene == persistent);

        foreach (var item in _world.Objects.All)
        {
            if (item.scene is not null && !Belongs(item))
            {
                Report(entered, $"object '{item.name}' of scene '{item.scene.name}' is still alive");
            }
        }

        foreach (var (target, method) in _world.Scheduler.PendingCalls)
        {
            if (!Belongs(target))
            {
                Report(entered, $"scheduled call '{method}' of '{target.name}' outlived its scene");
            }
        }

        foreach (var (owner, script) in _world.Coroutines.RunningSequences)
        {
            if (!Belongs(owner))
            {
                Report(entered, $"a sequence of {script} on '{owner?.name ?? "a removed script"}' outlived its scene");
            }
        }
    }

    /// <summary>
    /// The scene's own objects must match its first visit; so must the objects kept alive across loads, except
    /// while a full-screen ad holds the game (its panel lives there until it closes).
    /// </summary>
    private void CheckObjectCount(Scene entered)
    {
        var persistentScene = _world.Scenes.PersistentScene;
        var own = 0;
        var kept = 0;
        foreach (var item in _world.Objects.All)
        {
            own += item.scene == entered ? 1 : 0;
            kept += item.scene == persistentScene ? 1 : 0;
        }

        // A scene may come in a few layouts (the bout builds one of the six rings), told apart by the names
        // of its roots; each layout has its own count, and more roots of one name count as the same layout.
        var layout = string.Join('/', entered.RootObjects.Select(static r => r.name).Distinct());
        if (!_ownObjectsOnEntry.TryGetValue(entered.name, out var layouts))
        {
            layouts = new Dictionary<string, int>(StringComparer.Ordinal);
            _ownObjectsOnEntry[entered.name] = layouts;
        }

        if (!layouts.TryAdd(layout, own) && layouts[layout] != own)
        {
            Report(entered, string.Create(CultureInfo.InvariantCulture, $"{own} objects of its own on entry, {layouts[layout]} on the first visit of this layout"));
        }

        if (_world.Suspended)
        {
            return;
        }

        if (!_keptObjectsOnEntry.TryAdd(entered.name, kept) && _keptObjectsOnEntry[entered.name] != kept)
        {
            Report(entered, string.Create(CultureInfo.InvariantCulture, $"{kept} objects kept across loads on entry, {_keptObjectsOnEntry[entered.name]} on the first visit"));
        }
    }

    private void Report(Scene entered, string violation)
    {
        ViolationCount++;
        if (_violations.Count < KeptViolations)
        {
            _violations.Add(string.Create(CultureInfo.InvariantCulture, $"frame {_world.Time.frameCount}, entering {entered.name}: {violation}"));
        }
    }
}
