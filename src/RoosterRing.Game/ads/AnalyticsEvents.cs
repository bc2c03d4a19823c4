using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Analytics;

namespace RoosterRing.Game.AdsAndAnalytics;

/// <summary>Every analytics event the game logs: bare names, no parameters. Screens take their names from here.</summary>
public static class AnalyticsEvents
{
    /// <summary>Each time the start screen or the main menu opens.</summary>
    public const string StartScene = "Start Scene";

    /// <summary>Each time the roster screen opens.</summary>
    public const string RoosterSelection = "Rooster Selection";

    /// <summary>Each time the cosmetics shop opens.</summary>
    public const string JewelarySelection = "Jewelary Selection";

    /// <summary>Each time the ring selection opens.</summary>
    public const string RingSelection = "Ring Selection";

    /// <summary>Each time the fight is paused.</summary>
    public const string PauseMenu = "Pause Menu";

    /// <summary>The round event of each ladder index ("Levels" 0..11).</summary>
    private static readonly string[] RoundEvents =
    [
        "Round 1", "Round 2", "Round 3", "Round 4", "Round 5", "Round 6",
        "Round 7", "Round 8", "Round 9", "Round 10", "Round 11", "Round 12",
    ];

    /// <summary>The whole catalogue, screen events first, then the rounds in ladder order.</summary>
    public static IReadOnlyList<string> All { get; } =
        [StartScene, RoosterSelection, JewelarySelection, RingSelection, PauseMenu, .. RoundEvents];

    /// <summary>The event of a round set-up, or null for an index outside the ladder (12 after the final).</summary>
    public static string? ForRound(int ladderIndex) =>
        ladderIndex >= 0 && ladderIndex < RoundEvents.Length ? RoundEvents[ladderIndex] : null;

    /// <summary>Logs an event with the world's analytics service; no name or no service logs nothing.</summary>
    public static void Log(World world, string? eventName)
    {
        if (eventName is not null)
        {
            world.Services.TryGet<IAnalyticsService>()?.LogEvent(eventName);
        }
    }
}
