/*
 * Builds the whole versus overlay in one pass, including the dialogs that are needed only later,
 * and hands the pieces to the objects that run the fight. The match receives the clock, labels,
 * banner and the pause and result panels, while the devices object receives the gamepad panel with
 * its title and body. Control comes back through button clicks, which call methods on those same
 * two objects, so they must be the ones driving this fight.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Scenes.VersusParts;

/// <summary>
/// What a versus fight shows over the ring: the clock, the round counter and each seat's round wins under its
/// bar, the round's banner, the pause button, and the pause, result and gamepad panels (hidden at load).
/// </summary>
internal static class VersusHud
{
    public static void Build(Scene scene, VersusMatch match, VersusDevices devices)
    {
        var canvas = UiKit.Canvas(scene, "VersusCanvas", 1);
        var hud = canvas.AddChild("VersusHud");
        hud.AddComponent<RectTransform>().Stretch();
        match.Hud = hud;
        match.Clock = UiKit.TimerText(hud, "Clock", UiAnchor.Top, new Vector2(0, 58), "00:45");
        match.RoundLabel = UiKit.Label(hud, "RoundCounter", "Round 1", UiType.Small, UiAnchor.Top, new Vector2(0, 128), new Vector2(360, 34), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        // The order is the seat order, index 0 for the left seat and 1 for the right, as in the
        // fighters' own seat table.
        match.WinMarks =
        [
            UiKit.Label(hud, "Seat1Wins", string.Empty, UiType.Heading, UiAnchor.TopLeft, new Vector2(40, 112), new Vector2(160, 44), TextAnchor.MiddleLeft, UiPalette.Gold, true),
            UiKit.Label(hud, "Seat2Wins", string.Empty, UiType.Heading, UiAnchor.TopRight, new Vector2(-40, 112), new Vector2(160, 44), TextAnchor.MiddleRight, UiPalette.Gold, true),
        ];
        var pause = UiKit.IconButton(hud, "PauseButton", UiIcon.Pause, UiAnchor.Bottom, new Vector2(0, -28), 68f, ButtonStyle.Neutral);
        pause.shortcut = InputAction.Pause;
        pause.freezesOnFocusLoss = true;
        pause.onClick.AddListener(match.Pause);
        // Hangs from the canvas and not from the hud object, so switching the hud off does not
        // take the banner with it.
        match.Banner = UiKit.Label(canvas, "RoundBanner", string.Empty, UiType.Title, UiAnchor.Center, new Vector2(0, -90), new Vector2(1100, 80), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        match.Banner.gameObject.SetActive(false);

        // The dialogs get a canvas of their own, apart from the hud and banner.
        var panels = UiKit.Canvas(scene, "VersusPanels", 20);
        var paused = UiKit.Dialog(panels, "VersusPause", "Paused", "The fight waits for you both.",
            new DialogButton("ResumeButton", "Resume", ButtonStyle.Success, UiIcon.Play),
            new DialogButton("RematchButton", "Rematch", ButtonStyle.Secondary, UiIcon.Restart),
            new DialogButton("LeaveButton", "Leave", ButtonStyle.Danger, UiIcon.Home));
        // Buttons are reached by their position in the list above (0 resume, 1 rematch, 2 leave),
        // so reordering that list without these lines would wire clicks to the wrong action. Back
        // resumes the fight here and does not leave it.
        paused.Buttons[0].shortcut = InputAction.Back;
        paused.Buttons[0].onClick.AddListener(match.Resume);
        paused.Buttons[1].onClick.AddListener(match.Rematch);
        paused.Buttons[2].onClick.AddListener(match.Leave);
        paused.Root.SetActive(false);
        match.PausePanel = paused.Root;

        var result = UiKit.Dialog(panels, "VersusResult", "Winner", string.Empty,
            new DialogButton("ResultRematchButton", "Rematch", ButtonStyle.Success, UiIcon.Restart),
            new DialogButton("ResultLeaveButton", "Leave", ButtonStyle.Neutral, UiIcon.Home));
        result.Buttons[0].onClick.AddListener(match.Rematch);
        result.Buttons[1].onClick.AddListener(match.Leave);
        // With no fight left to resume, Back leaves from this panel, unlike on the pause panel.
        result.Buttons[1].shortcut = InputAction.Back;
        result.Root.SetActive(false);
        (match.ResultPanel, match.ResultTitle, match.ResultBody) = (result.Root, result.Title, result.Body);

        var pads = UiKit.Dialog(panels, "VersusPads", "Gamepads", string.Empty,
            new DialogButton("ContinueButton", "Continue", ButtonStyle.Success, UiIcon.Play));
        // Back does the same as the dialog's only button, so either way out goes through the
        // devices object.
        pads.Buttons[0].shortcut = InputAction.Back;
        pads.Buttons[0].onClick.AddListener(devices.Continue);
        pads.Root.SetActive(false);
        (devices.Panel, devices.Title, devices.Body) = (pads.Root, pads.Title, pads.Body);
    }
}
