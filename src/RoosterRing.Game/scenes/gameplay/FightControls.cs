using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>
/// The fight's on-screen controls, hidden behind every panel: the joystick, the three strikes (peck, kick, egg; the egg
/// shot locked until its ad), the two extra strikes with their locks, pause, the two camera buttons, free coins, and
/// the notice of an unlock ad that paid nothing. With the keyboard or a pad the strikes sit in a compact row.
/// </summary>
internal static class FightControls
{
    public static GameObject Build(GameObject canvas, GamePlay round, GamePlayFighting dressing, DemoChar_2 fighter)
    {
        var controls = canvas.AddChild("Controls");
        controls.AddComponent<RectTransform>().Stretch();

        var stick = UiKit.Element(controls, "Joystick", UiAnchor.BottomLeft, new Vector2(40, -28), new Vector2(180, 180));
        var joystick = stick.AddComponent(new VirtualJoystick { axisName = "Horizontal", radius = 80f, color = UiPalette.BarTrack.WithAlpha(0.55f) });

        var peck = Strike(controls, "PeckButton", "Peck  {Peck}", new Vector2(-36, -36), 136f, ButtonStyle.Primary, GameActions.Peck, fighter.Attack1);
        var kick = Strike(controls, "KickButton", "Kick  {Kick}", new Vector2(-190, -30), 116f, ButtonStyle.Danger, GameActions.Kick, fighter.Attack3);

        var egg = Strike(controls, "BulletAttack", "Egg  {Egg}", new Vector2(-326, -30), 104f, ButtonStyle.Secondary, GameActions.Egg, fighter.Attack2);
        egg.interactable = false;
        // No wider than the gap between its neighbours, so that it never covers the kick.
        var eggAd = UiKit.Button(egg.gameObject, "AdsBullet", "Unlock", UiAnchor.Top, new Vector2(0, -30), new Vector2(140, 44), ButtonStyle.Ad, UiIcon.Ad);
        FollowsItsImage(eggAd.gameObject);
        eggAd.onClick.AddListener(round.WatchAdbulletButtonUnlock);
        eggAd.onClick.AddListener(dressing.watchAdToFireUnlock);

        var (spur, spurAd, spurLock) = ExtraStrike(controls, "Attack1", "Spur", new Vector2(-450, -58), "attack1", "attack2", () =>
        {
            fighter.RotationAttack();
            fighter.Attack1();
        }, dressing.watchAdToAttack1Unlock);
        var (spin, spinAd, spinLock) = ExtraStrike(controls, "Attack2", "Spin", new Vector2(-554, -58), "attack22", "attack3", () =>
        {
            fighter.RotationAttack();
            fighter.Attack3();
        }, dressing.watchAdToAttack2Unlock);

        var pause = UiKit.IconButton(controls, "PauseButton", UiIcon.Pause, UiAnchor.TopRight, new Vector2(-28, 104), 68f, ButtonStyle.Neutral);
        pause.shortcut = InputAction.Pause;
        pause.freezesOnFocusLoss = true;
        pause.onClick.AddListener(round.pauseFunction);

        var cameras = UiKit.Button(controls, "CameraButton", "Cam", UiAnchor.TopRight, new Vector2(-112, 104), new Vector2(96, 68), ButtonStyle.Neutral);
        cameras.onClick.AddListener(round.camera1);
        var view = UiKit.Button(controls, "ViewButton", "View", UiAnchor.TopRight, new Vector2(-224, 104), new Vector2(96, 68), ButtonStyle.Neutral);
        view.onClick.AddListener(round.CameraFun);

        var coins = UiKit.AdBadge(controls, "FreeCoinsButton", UiAnchor.TopLeft, new Vector2(28, 176), "+500 Coins");
        coins.onClick.AddListener(round.WatchAdFreeCoins);
        dressing.UnlockNotice = UnlockNotice(controls);
        controls.AddComponent(new CompactControls
        {
            row = { peck, kick, egg, spur, spin },
            badges = { eggAd, spurAd, spinAd },
            marks = { spurLock, spinLock },
            phoneOnly = { joystick },
        });
        return controls;
    }

    /// <summary>The hidden line that says an unlock ad paid nothing, under the top banner ad and the clock.</summary>
    public static GameObject UnlockNotice(GameObject controls)
    {
        var notice = UiKit.Element(controls, "UnlockNotice", UiAnchor.Top, new Vector2(0, 214), new Vector2(640, 52));
        notice.AddComponent(new Image { color = UiPalette.BarTrack.WithAlpha(0.85f), cornerRadius = 18f, outlineColor = UiPalette.Danger, outlineWidth = 3f, raycastTarget = false });
        UiKit.Label(notice, "Text", "No reward: the ad did not play to the end. Still locked.", UiType.Small, UiAnchor.Center, Vector2.Zero, new Vector2(620, 48), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
        notice.SetActive(false);
        return notice;
    }

    /// <summary>An ad badge or padlock whose icon and label leave the screen with its image.</summary>
    public static void FollowsItsImage(GameObject piece) => piece.AddComponent<ChildrenFollowImage>();

    /// <summary>
    /// A button whose label names keys through the bindings: {Peck} in the label becomes the peck key, or its pad
    /// button once a pad is used. The label is sized for the default keys.
    /// </summary>
    public static Button ButtonNamingKeys(GameObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size, ButtonStyle style)
    {
        var button = UiKit.Button(parent, name, BindingNames.Fill(label, GameActions.NewBindings(), InputDevice.Keyboard), anchor, offset, size, style);
        if (label.Contains('{', StringComparison.Ordinal) && button.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } text)
        {
            button.gameObject.AddComponent(new ActionLabel { template = label, target = text });
        }

        return button;
    }

    private static Button Strike(GameObject controls, string name, string label, Vector2 offset, float size, ButtonStyle style, InputAction key, Action strike)
    {
        var button = ButtonNamingKeys(controls, name, label, UiAnchor.BottomRight, offset, new Vector2(size, size), style);
        button.targetGraphic!.cornerRadius = size / 2f;
        button.shortcut = key;
        button.onClick.AddListener(strike);
        return button;
    }

    /// <summary>An extra strike, locked unless its unlock key is set: a badge (image and button) and a padlock over it.</summary>
    private static (Button Strike, Button Badge, RectTransform Padlock) ExtraStrike(GameObject controls, string name, string label, Vector2 offset, string badgeName, string lockName, Action strike, Action watchAd)
    {
        var button = Strike(controls, name, label, offset, 88f, ButtonStyle.Success, InputAction.None, strike);
        button.interactable = false;
        var badge = UiKit.Button(button.gameObject, badgeName, "Ad", UiAnchor.Bottom, new Vector2(0, 30), new Vector2(84, 36), ButtonStyle.Ad, UiIcon.Ad);
        badge.onClick.AddListener(watchAd);
        FollowsItsImage(badge.gameObject);
        var padlock = UiKit.LockIcon(button.gameObject, lockName, UiAnchor.TopRight, new Vector2(8, -8), 38f);
        FollowsItsImage(padlock.gameObject);
        return (button, badge, padlock.rectTransform);
    }
}
