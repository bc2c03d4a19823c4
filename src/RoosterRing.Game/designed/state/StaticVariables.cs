using RoosterRing.Engine;

namespace RoosterRing.Game.Designed.State;

/// <summary>Run-wide flags of the fight round; <see cref="reset"/> runs at every round's start-up.</summary>
public class StaticVariables : Script
{
    public static float Speed = 0f;
    public static int ScoreCount = 0;
    public static int Selectid = 0;
    public static int levelId = 1;

    /// <summary>The number of level buttons the level screen enables or disables.</summary>
    public static int MaxLevels = 12;
    public static bool WinCheck = true;
    public static bool FailCheck = false;

    /// <summary>The fight camera choice, 0..3, read by the follow camera.</summary>
    public static int CamCount = 0;

    /// <summary>Runs the game at normal speed again and clears the round's flags.</summary>
    public static void reset()
    {
        if (World.Current is { } world)
        {
            world.Time.timeScale = 1f;
        }

        CamCount = 0;
        WinCheck = true;
        FailCheck = false;
        Speed = 0f;
        ScoreCount = 0;
    }
}
