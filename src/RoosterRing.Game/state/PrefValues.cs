namespace RoosterRing.Game.State;

/// <summary>The fixed values stored under preference keys.</summary>
public static class PrefValues
{
    /// <summary>"GameOver" after a won round of the ladder.</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>"GameOver" after a won quick bout: paid and shown as won, but it never moves the ladder.</summary>
    public const string BoutComplete = "BoutComplete";

    /// <summary>"GameOver" after a lost or abandoned round or bout ("TimesUp" tells which).</summary>
    public const string Crash = "Crash";

    /// <summary>A "GameOver" value the result screen tests for although nothing writes it.</summary>
    public const string TimeUp = "TimeUp";

    /// <summary>A fight-scene country marker cleared after a lost or abandoned fight.</summary>
    public const string ClearedMarker = "null";

    /// <summary>"TimesUp" after the ladder's give-up once the player was knocked down.</summary>
    public const int RoundKnockedDown = 0;

    /// <summary>"TimesUp" after the ladder's give-up once the round clock ran out.</summary>
    public const int RoundClockRanOut = 1;

    /// <summary>"TimesUp" after the quick bout's revive offer ended in a loss.</summary>
    public const int BoutKnockedOut = 2;

    /// <summary>"TimesUp" after the quick bout was given up.</summary>
    public const int BoutGivenUp = 3;
}
