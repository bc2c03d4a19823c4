using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Scenes.Menu;

namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>The fight's pausing panels and dialogs, all hidden at load; any of them shown freezes the round.</summary>
internal static class FightPanels
{
    /// <summary>The objective panel: the round's objective and the OK that starts the clock.</summary>
    public static (GameObject Panel, Text Objective) Objective(GameObject canvas, GamePlay round)
    {
        var parts = UiKit.Dialog(canvas, "ObjectiveScreen", "Your Objective", GamePlayScene.OwnObjectiveText,
            new DialogButton("OkButton", "OK", ButtonStyle.Success, UiIcon.Play));
        parts.Body.gameObject.name = "ObjectiveText";
        parts.Body.fontSize = UiType.Heading;
        Hint(parts.Root, "Move {MoveLeft} / {MoveRight}  ·  Peck {Peck}  ·  Kick {Kick}  ·  Egg {Egg}  ·  Pause {Pause}");
        var ok = parts.Buttons[0];
        ok.shortcut = InputAction.Confirm;
        ok.onClick.AddListener(round.Ok);
        parts.Root.SetActive(false);
        return (parts.Root, parts.Body);
    }

    /// <summary>The pause panel: resume, restart, menu and the settings dialog.</summary>
    public static GameObject Pause(GameObject canvas, GamePlay round, GamePlayFighting dressing)
    {
        var parts = UiKit.Dialog(canvas, "PauseMenu", "Paused", "The fight waits for you.",
            new DialogButton("ResumeButton", "Resume", ButtonStyle.Success, UiIcon.Play),
            new DialogButton("RestartButton", "Restart", ButtonStyle.Secondary, UiIcon.Restart),
            new DialogButton("MenuButton", "Menu", ButtonStyle.Neutral, UiIcon.Home));
        parts.Buttons[0].shortcut = InputAction.Back;
        parts.Buttons[0].onClick.AddListener(round.Resume);
        parts.Buttons[1].onClick.AddListener(round.RestartFunction);
        parts.Buttons[2].onClick.AddListener(round.MenuMenu);
        var settings = UiKit.IconButton(parts.Root.transform.GetChild(0).gameObject, "SettingsButton", UiIcon.Settings, UiAnchor.TopRight, new Vector2(-18, 18), 60f);
        settings.onClick.AddListener(dressing.Settings);
        parts.Root.SetActive(false);
        parts.Root.AddComponent<BigBanner>();
        return parts.Root;
    }

    /// <summary>
    /// The settings screen, with the dressing's three graphics quality levels. Opened from the pause panel, done
    /// goes back to it with the fight still frozen; opened from the fight, done resumes it.
    /// </summary>
    public static GameObject Settings(GameObject canvas, GamePlayFighting dressing)
    {
        GameObject? panel = null;
        panel = SettingsPanel.Build(canvas,
            [
                new("QualityLow", GamePlayFighting.LowQuality, dressing.QualityLow),
                new("QualityMedium", GamePlayFighting.MediumQuality, dressing.QualityMedium),
                new("QualityHigh", GamePlayFighting.HighQuality, dressing.QualityHigh),
            ],
            () =>
            {
                if (dressing.PauseScreen is { activeSelf: true })
                {
                    panel!.SetActive(false);
                }
                else
                {
                    dressing.SettingsOkButton();
                }
            },
            inFight: true);
        return panel;
    }

    /// <summary>The continue dialog: a rewarded ad to fight on, or give up.</summary>
    public static GameObject Continue(GameObject canvas, GamePlay round)
    {
        var parts = UiKit.Dialog(canvas, "RestartHere", ContinueDialogTitle.KnockedDown, "Watch an ad to fight on with full health and a fresh clock?",
            new DialogButton("WatchAdButton", "Continue", ButtonStyle.Ad, UiIcon.Ad),
            new DialogButton("GiveUpButton", "Give Up", ButtonStyle.Danger, UiIcon.Close));
        parts.Buttons[0].onClick.AddListener(round.WatchVideoYesBtn);
        parts.Buttons[1].onClick.AddListener(round.FuelNoButton);
        var close = UiKit.IconButton(parts.Root.transform.GetChild(0).gameObject, "CloseButton", UiIcon.Close, UiAnchor.TopRight, new Vector2(-18, 18), 56f);
        close.onClick.AddListener(round.StartDialogueOk);
        parts.Root.AddComponent(new ContinueDialogTitle { Title = parts.Title });
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>The no-connection panel; shown by nothing in the round, it holds the fight still while up.</summary>
    public static GameObject NoConnection(GameObject canvas)
    {
        var parts = UiKit.Dialog(canvas, "InternetConnection", "No Connection", "Check your internet connection.");
        parts.Root.SetActive(false);
        return parts.Root;
    }

    /// <summary>The keys line: it names the bound keys, or the pad's buttons once a pad is used.</summary>
    private static void Hint(GameObject dialog, string template)
    {
        var text = UiKit.Label(dialog, "Keys", string.Empty, UiType.Small, UiAnchor.Bottom, new Vector2(0, -110), new Vector2(900, 40), TextAnchor.MiddleCenter, UiPalette.TextMuted);
        text.gameObject.AddComponent(new ActionLabel { template = template, target = text });
    }
}
