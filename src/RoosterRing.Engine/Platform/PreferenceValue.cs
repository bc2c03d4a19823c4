namespace RoosterRing.Engine.Platform;

/// <summary>One stored value: an integer or a text.</summary>
public readonly record struct PreferenceValue(int Integer, string? Text)
{
    public bool IsText => Text is not null;

    public static PreferenceValue Of(int value) => new(value, null);

    public static PreferenceValue Of(string value) => new(0, value);
}
