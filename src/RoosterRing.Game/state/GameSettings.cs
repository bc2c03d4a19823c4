using RoosterRing.Engine.Platform;

namespace RoosterRing.Game.State;

/// <summary>The outside links the menus open: this game's store page, the maker's pages and the promoted games.</summary>
public sealed class GameSettings
{
    public const string StorePageLink = "StorePage";
    public const string DeveloperPageLink = "DeveloperPage";
    public const string PrivacyPolicyLink = "PrivacyPolicy";

    /// <summary>The promoted games, each with its store page under its own name.</summary>
    public static readonly IReadOnlyList<string> PromotedGames = ["Korvash2", "Dunvell", "Plovrik", "Menzari"];

    // Our own pages; settings.json may point them elsewhere.
    public static readonly IReadOnlyDictionary<string, string> DefaultLinks = new Dictionary<string, string>
    {
        [StorePageLink] = "https://store.rooster-ring.example/games/rooster-ring",
        [DeveloperPageLink] = "https://store.rooster-ring.example/developers/rooster-ring-studio",
        [PrivacyPolicyLink] = "https://rooster-ring.example/privacy-policy",
        ["Korvash2"] = "https://store.rooster-ring.example/games/korvash-2",
        ["Dunvell"] = "https://store.rooster-ring.example/games/dunvell",
        ["Plovrik"] = "https://store.rooster-ring.example/games/plovrik",
        ["Menzari"] = "https://store.rooster-ring.example/games/menzari",
    };

    private readonly LinkSettings _links;

    private GameSettings(LinkSettings links) => _links = links;

    public static GameSettings Defaults { get; } = new(LinkSettings.Defaults(DefaultLinks));

    public string StorePage => _links[StorePageLink];

    public string DeveloperPage => _links[DeveloperPageLink];

    public string PrivacyPolicy => _links[PrivacyPolicyLink];

    public static GameSettings Load(string settingsFile, ErrorReporter errors) =>
        new(LinkSettings.Load(settingsFile, DefaultLinks, errors));

    /// <summary>The store page of a promoted game; an unknown name gives the maker's page, which lists them all.</summary>
    public string PromotedGame(string name) =>
        _links.Links.TryGetValue(name, out var link) && PromotedGames.Contains(name) ? link : DeveloperPage;
}
