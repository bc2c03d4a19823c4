using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Menus;

/// <summary>How the last fight ended, as its end left it in the store.</summary>
public enum FightResult
{
    None,
    RoundWon,
    RoundKnockedOut,
    RoundTimeUp,
    BoutWon,
    BoutKnockedOut,
    BoutGivenUp,
}

/// <summary>Reads the last fight's result from "GameOver" and, for a loss, from "TimesUp", so it survives a restart.</summary>
public static class FightResults
{
    public static FightResult Read(IPreferenceStore prefs) => prefs.GetString(PrefKeys.GameOver) switch
    {
        PrefValues.LevelComplete => FightResult.RoundWon,
        PrefValues.BoutComplete => FightResult.BoutWon,
        PrefValues.TimeUp => FightResult.RoundTimeUp,
        PrefValues.Crash => prefs.GetInt(PrefKeys.TimesUp) switch
        {
            PrefValues.RoundClockRanOut => FightResult.RoundTimeUp,
            PrefValues.BoutKnockedOut => FightResult.BoutKnockedOut,
            PrefValues.BoutGivenUp => FightResult.BoutGivenUp,
            _ => FightResult.RoundKnockedOut,
        },
        _ => FightResult.None,
    };
}
