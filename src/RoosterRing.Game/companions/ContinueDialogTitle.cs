using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fight;

namespace RoosterRing.Game.Companions;

/// <summary>
/// On the continue dialog: names what stopped the fight each time the dialog opens. The round's clock stands
/// at 0 only when it ran out; an emptied health bar opens the dialog with time still left.
/// </summary>
public sealed class ContinueDialogTitle : Script
{
    public const string TimeUp = "Time's Up!";
    public const string KnockedDown = "Knocked Down!";

    public Text Title = null!;

    protected override void OnEnable()
    {
        Title.text = GamePlay.targetTime <= 0f ? TimeUp : KnockedDown;
    }
}
