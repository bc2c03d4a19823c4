namespace RoosterRing.Game.State;

/// <summary>
/// The name of every scene, as the scripts load it. Names are exact and case-sensitive: "GamePlay" (the
/// ladder) and "Gameplay" (the quick bout) are two scenes.
/// </summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string StartScreen = "StartScreen";
    public const string MainMenu = "MainMenu";
    public const string PlayerRoosterSelection = "PlayerRoosterSelection";
    public const string PlayerJewelry = "PlayerJewelry";
    public const string RingSelection = "RingSelection";
    public const string LevelSelection = "LevelSelection";

    /// <summary>The ladder fight.</summary>
    public const string GamePlay = "GamePlay";

    /// <summary>The quick bout.</summary>
    public const string Gameplay = "Gameplay";

    public const string GameOver = "GameOver";
    public const string VehicleSelection = "VehicleSelection";

    /// <summary>Two players on one machine: the picks, then the fight.</summary>
    public const string VersusSelect = "VersusSelect";

    public const string Versus = "Versus";

    /// <summary>The practice ring: a dummy, frame data and the input display.</summary>
    public const string Training = "Training";

    /// <summary>The content review, reached only from the command line.</summary>
    public const string Gallery = "Gallery";
}
