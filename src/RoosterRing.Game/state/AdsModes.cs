using RoosterRing.Engine.Platform.Ads.Simulated;

namespace RoosterRing.Game.State;

/// <summary>
/// The one table of ad modes: the word the command line and input recordings use for each, and the
/// simulated service's settings it stands for.
/// </summary>
public static class AdsModes
{
    private static readonly (AdsMode Mode, string Name, Func<ulong, SimulatedAdSettings> Settings)[] Rows =
    [
        (AdsMode.Watch, "watch", static _ => SimulatedAdSettings.Watch),
        (AdsMode.Instant, "instant", static _ => SimulatedAdSettings.Instant),
        (AdsMode.NoFill, "nofill", static _ => SimulatedAdSettings.NoFill),
        (AdsMode.Random, "random", SimulatedAdSettings.Mixed),
    ];

    /// <summary>Every mode's word, in table order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Rows.Select(static r => r.Name)];

    public static string NameOf(AdsMode mode) => Row(mode).Name;

    public static bool TryParse(string name, out AdsMode mode)
    {
        foreach (var row in Rows)
        {
            if (string.Equals(row.Name, name, StringComparison.Ordinal))
            {
                mode = row.Mode;
                return true;
            }
        }

        mode = default;
        return false;
    }

    /// <summary>The service settings of a mode; a mixed mode draws its mix from <paramref name="seed"/>.</summary>
    public static SimulatedAdSettings SettingsFor(AdsMode mode, ulong seed) => Row(mode).Settings(seed);

    private static (AdsMode Mode, string Name, Func<ulong, SimulatedAdSettings> Settings) Row(AdsMode mode) =>
        Array.Find(Rows, r => r.Mode == mode) is { Name: not null } row
            ? row
            : throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not an ad mode.");
}
