using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Scenes.GamePlayParts;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>
/// The quick bout's on-screen controls (the panel the revive offer hides): the joystick, the egg throw on
/// Space (locked until its ad, for this bout), three strikes on J, K and L, the two extra strikes the dressing
/// unlocks, pause and settings.
/// </summary>
internal static class BoutControls
{
    public static GameObject Build(GameObject canvas, PlatformerCharacter2D fighter, GamePlayFighting dressing)
    {
        var controls = canvas.AddChild("gameplaybuttons");
        controls.AddComponent<RectTransform>().Stretch();

        var stick = UiKit.Element(controls, "Joystick", UiAnchor.BottomLeft, new Vector2(40, -28), new Vector2(180, 180));
        var joystick = stick.AddComponent(new VirtualJoystick { axisName = "Horizontal", radius = 80f, color = UiPalette.BarTrack.WithAlpha(0.55f) });

        var peck = Round(controls, "AttackButton", "Peck  {Peck}", new Vector2(-36, -36), 136f, ButtonStyle.Primary, GameActions.Peck, fighter.Attack);
        var kick = Round(controls, "Attack1Button", "Kick  {Kick}", new Vector2(-190, -30), 116f, ButtonStyle.Danger, GameActions.Kick, fighter.Attack1);
        var spur = Round(controls, "Attack2Button", "Spur  {Egg}", new Vector2(-326, -30), 104f, ButtonStyle.Secondary, GameActions.Egg, fighter.Attack2);
        var egg = Round(controls, "JumpButton", "Egg  {Jump}", new Vector2(-470, -40), 96f, ButtonStyle.Success, GameActions.Jump, fighter.jump);
        egg.interactable = false;
        var fireAd = UiKit.Button(egg.gameObject, "FireUnlock", "Fire Eggs", UiAnchor.Top, new Vector2(0, -30), new Vector2(170, 44), ButtonStyle.Ad, UiIcon.Ad);
        fireAd.onClick.AddListener(dressing.watchAdToFireUnlock);
        FightControls.FollowsItsImage(fireAd.gameObject);
        var fireLock = UiKit.LockIcon(egg.gameObject, "FireLock", UiAnchor.Bottom, new Vector2(0, 8), 36f);
        FightControls.FollowsItsImage(fireLock.gameObject);

        // Far enough left that their badges clear the egg's wide one, which clears the spur.
        var duo = Extra(controls, "Attack1", "Duo", new Vector2(-620, -48), "attack1", "attack2",
            () => fighter.Combo(RoosterControllers.Attack, RoosterControllers.Attack1), dressing.watchAdToAttack1Unlock);
        var trio = Extra(controls, "Attack2", "Trio", new Vector2(-722, -48), "attack22", "attack3",
            () => fighter.Combo(RoosterControllers.Attack1, RoosterControllers.Attack2), dressing.watchAdToAttack2Unlock);

        var pause = UiKit.IconButton(controls, "PauseButton", UiIcon.Pause, UiAnchor.TopRight, new Vector2(-28, 104), 68f, ButtonStyle.Neutral);
        pause.shortcut = InputAction.Pause;
        pause.freezesOnFocusLoss = true;
        pause.onClick.AddListener(dressing.PauseButton);
        var settings = UiKit.IconButton(controls, "SettingsButton", UiIcon.Settings, UiAnchor.TopRight, new Vector2(-112, 104), 68f, ButtonStyle.Neutral);
        settings.onClick.AddListener(dressing.Settings);
        dressing.UnlockNotice = FightControls.UnlockNotice(controls);
        // In the keys layout the combos join the row, so that nothing stays where the row now runs.
        controls.AddComponent(new CompactControls
        {
            row = { peck, kick, spur, egg, duo.Button, trio.Button },
            badges = { fireAd, duo.Badge, trio.Badge },
            marks = { fireLock.rectTransform, duo.Lock, trio.Lock },
            phoneOnly = { joystick },
        });
        return controls;
    }

    /// <summary>
    /// Makes a strike button whose click and shortcut key run the same move. The corner radius is
    /// half the size, which turns the square into a circle: 136 gives a radius of 68.
    /// </summary>
    private static Button Round(GameObject controls, string name, string label, Vector2 offset, float size, ButtonStyle style, InputAction key, Action move)
    {
        var button = FightControls.ButtonNamingKeys(controls, name, label, UiAnchor.BottomRight, offset, new Vector2(size, size), style);
        button.targetGraphic!.cornerRadius = size / 2f;
        button.shortcut = key;
        button.onClick.AddListener(move);
        return button;
    }

    /// <summary>A strike at the end of the bottom row that stays locked unless its unlock key is set: an ad badge (image and button) and a padlock.</summary>
    private static (Button Button, Button Badge, RectTransform Lock) Extra(GameObject controls, string name, string label, Vector2 offset, string badgeName, string lockName, Action move, Action watchAd)
    {
        var button = Round(controls, name, label, offset, 84f, ButtonStyle.Success, InputAction.None, move);
        button.interactable = false;
        var badge = UiKit.Button(button.gameObject, badgeName, "Ad", UiAnchor.Top, new Vector2(0, -26), new Vector2(96, 40), ButtonStyle.Ad, UiIcon.Ad);
        badge.onClick.AddListener(watchAd);
        FightControls.FollowsItsImage(badge.gameObject);
        var padlock = UiKit.LockIcon(button.gameObject, lockName, UiAnchor.Bottom, new Vector2(0, 8), 36f);
        FightControls.FollowsItsImage(padlock.gameObject);
        return (button, badge, padlock.rectTransform);
    }
}
