namespace RoosterRing.Game.Content.Texts;

/// <summary>The long texts that ship inside the game (the privacy policy, the credits), read from its own resources.</summary>
public static class GameTexts
{
    public static string PrivacyPolicy { get; } = Read("privacy-policy.txt");

    public static string Credits { get; } = Read("credits.txt");

    private static string Read(string name)
    {
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream("text/" + name)
            ?? throw new InvalidOperationException($"The game's text {name} is missing from its resources.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().ReplaceLineEndings("\n").TrimEnd('\n');
    }
}
