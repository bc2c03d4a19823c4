/*
 * Turns single properties of a JSON object into range-checked settings, so a bad entry costs only
 * that one value and stops nothing else. A missing property gives the caller's fallback silently.
 * One of the wrong kind, JSON null included, also gives the fallback but adds its name to the
 * shared problems list, which the caller owns and reads afterwards.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.State;

/// <summary>Reads one value of settings.json at a time, noting the name of each it had to clamp or leave out.</summary>
internal sealed class SettingsValueReader(JsonObject root, List<string> problems)
{
    public float Number(string name, float fallback, float min, float max)
    {
        if (!root.TryGetPropertyValue(name, out var node))
        {
            return fallback;
        }

        // The fallback is returned as given, without being held to min and max.
        if (Finite(node) is not { } number)
        {
            problems.Add(name);
            return fallback;
        }

        return (float)Clamped(name, number, min, max);
    }

    public int? Whole(string name, int? fallback, int min, int max)
    {
        if (!root.TryGetPropertyValue(name, out var node))
        {
            return fallback;
        }

        // A fraction is refused, not rounded: 2.5 gives the fallback, while 2.0 passes as 2.
        if (Finite(node) is not { } number || Math.Floor(number) != number)
        {
            problems.Add(name);
            return fallback;
        }

        // Clamping happens while the number is still a double, so 3e9 is cut to max before the
        // cast and cannot overflow.
        return (int)Clamped(name, number, min, max);
    }

    /// <summary>
    /// The cast to int? selects the nullable overload; without it this method would call itself
    /// forever.
    /// </summary>
    public int Whole(string name, int fallback, int min, int max) => Whole(name, (int?)fallback, min, max) ?? fallback;

    /// <summary>A quality level names one preset; any other number is not a level, so it is left out rather than clamped.</summary>
    public int Level(string name, int fallback)
    {
        var level = Whole(name, (int?)fallback, int.MinValue, int.MaxValue) ?? fallback;
        // A valid level is one that clamping leaves unchanged.
        if (level == QualitySettings.Clamp(level))
        {
            return level;
        }

        problems.Add(name);
        return fallback;
    }

    public bool Flag(string name, bool fallback)
    {
        if (!root.TryGetPropertyValue(name, out var node))
        {
            return fallback;
        }

        if (node is JsonValue value && value.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetValue<bool>();
        }

        problems.Add(name);
        return fallback;
    }

    private double Clamped(string name, double number, double min, double max)
    {
        var clamped = Math.Clamp(number, min, max);
        if (clamped != number)
        {
            problems.Add(name);
        }

        return clamped;
    }

    /// <summary>
    /// Null stands for anything unusable: a missing node, text, or a number beyond a double's
    /// range.
    /// </summary>
    private static double? Finite(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number) && double.IsFinite(number)
            ? number
            : null;

    /// <summary>A rule set by its word ("classic", "arena"); anything else is left out.</summary>
    public FightRules Rules(string name, FightRules fallback)
    {
        if (!root.TryGetPropertyValue(name, out var node))
        {
            return fallback;
        }

        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.String && FightRuleNames.TryParse(value.GetValue<string>(), out var rules))
        {
            return rules;
        }

        problems.Add(name);
        return fallback;
    }
}
