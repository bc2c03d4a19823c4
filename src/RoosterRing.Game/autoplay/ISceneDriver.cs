using RoosterRing.Engine;

namespace RoosterRing.Game.Autoplay;

/// <summary>How the built-in player plays one scene: called before every frame while that scene is active.</summary>
public interface ISceneDriver
{
    /// <summary>The exact scene name this driver plays.</summary>
    string SceneName { get; }

    /// <summary>Called once when the scene has been entered.</summary>
    void Enter(World world);

    /// <summary>Sets input or presses buttons for the coming frame.</summary>
    void BeforeFrame(World world);
}
