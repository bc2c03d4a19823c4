namespace RoosterRing.Game.State;

/// <summary>The fixed texts stored under preference keys.</summary>
public static class PrefValues
{
    /// <summary>"GameOver" after a won round.</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>"GameOver" after a lost or abandoned round.</summary>
    public const string Crash = "Crash";

    /// <summary>A "GameOver" value the result screen tests for although nothing writes it.</summary>
    public const string TimeUp = "TimeUp";

    /// <summary>A fight-scene country marker cleared after a lost or abandoned fight.</summary>
    public const string ClearedMarker = "null";
}
