using RoosterRing.Engine;
using RoosterRing.Game.Designed.Menus;

namespace RoosterRing.Game.Companions;

/// <summary>The back button of a screen that had none: it goes to the screen before, as back does everywhere else.</summary>
public sealed class SceneBack : Script
{
    public string PreviousScene = string.Empty;

    public void Back()
    {
        AudioScript.Instance?.ButtonSound();
        SceneManager.LoadScene(PreviousScene);
    }
}
