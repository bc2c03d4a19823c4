using System.Reflection;

namespace RoosterRing.Game.State;

/// <summary>What the game calls itself: in the window title, in messages, and in the folders it keeps its files in.</summary>
public static class GameIdentity
{
    public const string Title = "Rooster Ring";

    /// <summary>The build's version ("1.0.0"), set once for every project of the build.</summary>
    public static string Version { get; } =
        typeof(GameIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>"Rooster Ring 1.0.0".</summary>
    public static string TitleAndVersion => $"{Title} {Version}";

    /// <summary>The name of the game's own folder under each of the user's data, state and config folders.</summary>
    public const string Folder = "rooster-ring";

    /// <summary>The file in the data folder whose lock says a game is running on it.</summary>
    public const string LockFile = Folder + ".lock";
}
