using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The Quit button at the bottom left of the start screen and the main menu, and the dialog that confirms it.</summary>
internal static class MenuQuit
{
    public const string ButtonName = "QuitButton";
    public const string DialogName = "QuitDialog";

    /// <summary>
    /// Adds the button to the canvas; <paramref name="onBack"/> makes Esc (and pad B) ask too, for the first screen,
    /// where going back has nowhere else to lead. The dialog comes with <see cref="AddDialog"/>, once the rest of
    /// the screen is built, so that it lies over all of it.
    /// </summary>
    public static QuitConfirm AddButton(Scene scene, GameObject canvas, bool onBack)
    {
        var quit = scene.Create("Quit").AddComponent<QuitConfirm>();
        var button = UiKit.Button(canvas, ButtonName, "Quit", UiAnchor.BottomLeft, new Vector2(24, -24), new Vector2(180, 56), ButtonStyle.Neutral, UiIcon.Close)
            .On(quit.Ask).LabelSize(UiType.Small + 2);
        if (onBack)
        {
            button.shortcut = InputAction.Back;
        }

        return quit;
    }

    public static void AddDialog(GameObject canvas, QuitConfirm quit)
    {
        var dialog = MenuStage.DismissibleDialog(canvas, DialogName, "Quit Rooster Ring?", "Your coins and progress are saved.",
            new DialogButton("StayButton", "Stay", ButtonStyle.Secondary, UiIcon.Back),
            new DialogButton("QuitGameButton", "Quit", ButtonStyle.Danger, UiIcon.Close));
        dialog.Buttons[0].On(quit.Stay);
        dialog.Buttons[1].On(quit.Quit);
        quit.Dialog = dialog.Root;
    }
}
