/*
 * Builds two dialogs on the bout's canvas and connects their buttons to handlers owned by the
 * caller's objects. Both methods take the parts from UiKit.Dialog, attach listeners by index into
 * Buttons, switch the root off and return it, so showing a panel is left to other code. The
 * indexes follow the order of the DialogButton arguments, so reordering those means renumbering
 * the listeners.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Fighters;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>The quick bout's pause panel and its special offer, both hidden at load.</summary>
internal static class BoutPanels
{
    /// <summary>Resume, a rematch (the dressing's leave control reloads this bout), giving up and the settings.</summary>
    public static GameObject Pause(GameObject canvas, GamePlayFighting dressing)
    {
        var parts = UiKit.Dialog(canvas, "PauseScreen", "Paused", "The bout waits for you.",
            new DialogButton("ResumeButton", "Resume", ButtonStyle.Success, UiIcon.Play),
            new DialogButton("RematchButton", "Rematch", ButtonStyle.Secondary, UiIcon.Restart),
            new DialogButton("GiveUpButton", "Give Up", ButtonStyle.Danger, UiIcon.Close));
        // Back presses Resume, so backing out of the pause continues the bout instead of giving it
        // up.
        parts.Buttons[0].shortcut = InputAction.Back;
        parts.Buttons[0].onClick.AddListener(dressing.resume);
        parts.Buttons[1].onClick.AddListener(dressing.HomeButton);
        parts.Buttons[2].onClick.AddListener(dressing.GameOver);
        // Parented to the root's first child, so the button's place depends on the child order
        // UiKit.Dialog produces.
        var settings = UiKit.IconButton(parts.Root.transform.GetChild(0).gameObject, "PauseSettingsButton", UiIcon.Settings, UiAnchor.TopRight, new Vector2(-18, 18), 60f);
        // The lambda reads settingsdialogue at click time, so that field may be assigned after
        // this method has run.
        settings.onClick.AddListener(() => dressing.settingsdialogue.SetActive(true));
        parts.Root.SetActive(false);
        parts.Root.AddComponent<BigBanner>();
        return parts.Root;
    }

    /// <summary>The revive offer: a rewarded ad, 100 coins, or no revive at all.</summary>
    public static (GameObject Offer, GameObject WatchAd, GameObject SpendMoney) SpecialOffer(GameObject canvas, Ads revive)
    {
        var parts = UiKit.Dialog(canvas, "specialoffer", "Knocked Out!", "Get back up with half your health?",
            new DialogButton("watchaddbutton", "Watch Ad", ButtonStyle.Ad, UiIcon.Ad),
            new DialogButton("spendmoneybutton", "100 Coins", ButtonStyle.Primary, UiIcon.Coin),
            new DialogButton("NoThanksButton", "No Thanks", ButtonStyle.Neutral, UiIcon.Close));
        // These listeners only call into revive; none of them hides the offer here.
        parts.Buttons[0].onClick.AddListener(revive.WatchVideoAdd);
        parts.Buttons[1].onClick.AddListener(revive.SpendMoney);
        parts.Buttons[2].onClick.AddListener(revive.Fail);
        parts.Root.SetActive(false);
        // All three tuple items are GameObjects, so the compiler would not catch a swapped order.
        return (parts.Root, parts.Buttons[0].gameObject, parts.Buttons[1].gameObject);
    }
}
