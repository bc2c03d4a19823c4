namespace RoosterRing.Engine.Platform;

/// <summary>
/// What a saved-progress file gave: the values that could be read and, when it was not sound, what was
/// wrong with it. <see cref="Bytes"/> is the file as read, kept only for a sound file.
/// </summary>
public sealed record PrefsFileContent(
    bool Exists,
    IReadOnlyDictionary<string, PreferenceValue> Values,
    string? Problem,
    byte[]? Bytes)
{
    public static PrefsFileContent Missing { get; } = new(false, new Dictionary<string, PreferenceValue>(), null, null);

    public bool IsSound => Exists && Problem is null;
}
