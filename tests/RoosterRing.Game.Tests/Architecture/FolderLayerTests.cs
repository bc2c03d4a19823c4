namespace RoosterRing.Game.Tests.Architecture;

/// <summary>
/// The game's folders form one-way layers: a type may use the types of its own layer and of the layers below,
/// never one above. Read from the built assembly, so a reference in any method body counts; a constant is folded
/// into the code that uses it and leaves no reference behind, so a use of another layer's constant goes unseen.
/// </summary>
public sealed class FolderLayerTests
{
    private const string Root = "RoosterRing.Game";

    // Lowest first; a namespace belongs to the layer of its longest listed prefix ("" is the host itself).
    private static readonly (string Name, string[] Namespaces)[] Layers =
    [
        ("keys, scene names and flags", ["State", "Designed.State"]),
        ("content and our own fight systems", ["Content", "Fight", "Fighters", "Shop", "Menus", "AdsAndAnalytics"]),
        ("designed scripts", ["Designed"]),
        ("our scripts and modes on the designed ones", ["Companions", "Training", "Versus"]),
        ("scene recipes", ["Scenes"]),
        ("autoplay", ["Autoplay"]),
        ("host", [""]),
    ];

    // The designed round controller and fighters call each other as they were written.
    private static readonly HashSet<(string, string)> DesignedPairs = [("Designed.Fight", "Designed.Fighters")];

    private static readonly Lazy<IReadOnlySet<(string From, string To)>> References =
        new(static () => TypeReferences.Read(typeof(GameHost).Assembly.Location));

    [Fact]
    public void Every_reference_points_to_its_own_layer_or_one_below()
    {
        var upward = References.Value
            .Select(static r => (r.From, r.To, FromLayer: LayerOf(r.From), ToLayer: LayerOf(r.To)))
            .Where(static r => r.ToLayer > r.FromLayer)
            .Select(static r => $"{r.From} uses {r.To}: the {Layers[r.FromLayer].Name} may not use the {Layers[r.ToLayer].Name}")
            .Order(StringComparer.Ordinal);

        Assert.Empty(upward);
    }

    [Fact]
    public void Every_namespace_of_the_game_has_its_layer()
    {
        var unplaced = typeof(GameHost).Assembly.GetTypes()
            .Select(static t => t.Namespace)
            .Where(static n => n is not null && (n == Root || n.StartsWith(Root + ".", StringComparison.Ordinal)))
            .Select(static n => n![Root.Length..].TrimStart('.'))
            .Distinct()
            .Where(static n => Placing(n) is null);

        Assert.Empty(unplaced);
    }

    [Fact]
    public void No_two_namespaces_use_each_other()
    {
        var edges = References.Value.Select(static r => (From: Space(r.From), To: Space(r.To))).Where(static e => e.From != e.To).ToHashSet();
        var mutual = edges
            .Where(e => string.CompareOrdinal(e.From, e.To) < 0 && edges.Contains((e.To, e.From)) && !DesignedPairs.Contains(e))
            .Select(static e => $"{e.From} and {e.To} use each other");

        Assert.Empty(mutual);
    }

    public static TheoryData<string, string, string> SeenReferences => new()
    {
        { "a call in a method body", "Designed.Fight.GamePlay", "Fight.ClockText" },
        { "an implemented interface", "Designed.Fighters.EnemyNewAI1", "Fighters.IKnockedBack" },
        { "a field's type", "Versus.VersusMatch", "Fight.RoundClockLabel" },
        { "a local and a generic method's type argument", "Fight.PlayerStruck", "Fight.IContinueOffer" },
    };

    [Theory]
    [MemberData(nameof(SeenReferences))]
    public void The_reader_sees_each_kind_of_reference(string kind, string from, string to) =>
        Assert.True(References.Value.Contains(($"{Root}.{from}", $"{Root}.{to}")), $"{kind}: {from} uses {to}");

    private static int LayerOf(string type) => Placing(Space(type)) ?? throw new InvalidOperationException($"{type} has no layer");

    private static string Space(string type) => type[..type.LastIndexOf('.')][Root.Length..].TrimStart('.');

    private static int? Placing(string space) => Layers
        .SelectMany(static (layer, index) => layer.Namespaces.Select(prefix => (prefix, index)))
        .Where(p => p.prefix.Length == 0 ? space.Length == 0 : space == p.prefix || space.StartsWith(p.prefix + ".", StringComparison.Ordinal))
        .OrderByDescending(static p => p.prefix.Length)
        .Select(static p => (int?)p.index)
        .FirstOrDefault();
}
