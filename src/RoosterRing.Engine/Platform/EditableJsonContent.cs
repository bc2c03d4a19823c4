using System.Text.Json.Nodes;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// What <see cref="EditableJsonFile"/> read: the object (empty for a missing file), or null and why it could not
/// be used; <see cref="Repeated"/> names each value given twice ("keyBindings.Confirm"), of which the last was kept.
/// </summary>
public sealed record EditableJsonContent(bool Exists, JsonObject? Root, string? Problem, IReadOnlyList<string> Repeated)
{
    /// <summary>A missing file, read as an empty object; a fresh one each time, as the caller may fill it.</summary>
    public static EditableJsonContent Missing => new(false, [], null, []);

    public static EditableJsonContent Unreadable(string problem) => new(true, null, problem, []);

    /// <summary>The note on the repeated names for a log line, or null when there are none.</summary>
    public string? RepeatedNote(int named = 5)
    {
        var names = Repeated.Distinct().ToList();
        if (names.Count == 0)
        {
            return null;
        }

        var listed = string.Join(", ", names.Take(named).Select(static n => $"\"{LogText.Printable(n)}\""));
        var more = names.Count > named ? $" and {names.Count - named} more" : string.Empty;
        return $"gives {listed}{more} more than once; the last of each is kept";
    }
}
