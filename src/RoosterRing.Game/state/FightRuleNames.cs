using RoosterRing.Engine;

namespace RoosterRing.Game.State;

/// <summary>
/// The one table of rule sets: the word the settings file, the command line and input recordings use for each,
/// and the line the settings screen shows for it.
/// </summary>
public static class FightRuleNames
{
    private static readonly (FightRules Rules, string Name, string Label, string Line)[] Rows =
    [
        (FightRules.Classic, "classic", "Classic", "The fight as designed: every touch of a strike counts."),
        (FightRules.Arena, "arena", "Arena", "Tuned for keys and pads: one strike, one hit, hit-stop and a buffered next strike."),
    ];

    /// <summary>Every rule set's word, in table order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Rows.Select(static r => r.Name)];

    public static string NameOf(FightRules rules) => Row(rules).Name;

    /// <summary>The rule set's name on screen ("Classic", "Arena").</summary>
    public static string LabelOf(FightRules rules) => Row(rules).Label;

    /// <summary>One line saying what the rule set is.</summary>
    public static string LineOf(FightRules rules) => Row(rules).Line;

    public static bool TryParse(string name, out FightRules rules)
    {
        foreach (var row in Rows)
        {
            if (string.Equals(row.Name, name, StringComparison.Ordinal))
            {
                rules = row.Rules;
                return true;
            }
        }

        rules = default;
        return false;
    }

    /// <summary>The rules the world's fights play: the settings' choice, Classic where a world has no settings.</summary>
    public static FightRules In(World world) => world.Services.TryGet<GameSettings>()?.FightRules ?? FightRules.Classic;

    private static (FightRules Rules, string Name, string Label, string Line) Row(FightRules rules) =>
        Array.Find(Rows, r => r.Rules == rules) is { Name: not null } row
            ? row
            : throw new ArgumentOutOfRangeException(nameof(rules), rules, "Not a rule set.");
}
