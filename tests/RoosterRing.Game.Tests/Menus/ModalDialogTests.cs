/*
 * Opens a dialog on a designed screen, then sends raw keys and pointer clicks to what lies beneath
 * it. Input goes through game.World.Input, so the game itself decides which button answers. The
 * first test listens on the buttons outside the dialog, and the second checks the effect on a
 * purchase.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>An open dialog takes every key and click: nothing drawn beneath it answers.</summary>
public class ModalDialogTests
{
    /// <summary>
    /// A row uses either a key or a clicked button: with Key.None the last column names the button,
    /// otherwise it is null.
    /// </summary>
    public static TheoryData<string, string[], string, Key, string?> Underneath => new()
    {
        // screen, buttons pressed first, the dialog they open, a key pressed under it, or else a button clicked under it
        { "VehicleSelection", ["RightButton", "RightButton", "BuyButton"], "BuyDialog", Key.Left, null },
        { "VehicleSelection", ["RightButton", "RightButton", "BuyButton"], "BuyDialog", Key.Right, null },
        { "VehicleSelection", ["RightButton", "RightButton", "BuyButton"], "BuyDialog", Key.None, "LeftButton" },
        { "VehicleSelection", ["RightButton", "BuyButton", "YesButton"], "NotEnoughCoins", Key.Left, null },
        { "PlayerRoosterSelection", ["Pakistan"], "UnlockDialog", Key.Enter, null },
        { "PlayerRoosterSelection", ["Pakistan"], "UnlockDialog", Key.None, "ContinueButton" },
        { "GameOver", [], "RateUs", Key.Enter, null },
        { "GameOver", [], "RateUs", Key.None, "NextButton" },
        { "GamePlay", ["OkButton", "PauseButton"], "PauseMenu", Key.J, null },
        { "GamePlay", ["OkButton", "PauseButton", "SettingsButton"], "SettingsDialog", Key.Escape, null },
    };

    [Theory]
    [MemberData(nameof(Underneath))]
    public void Keys_and_clicks_under_an_open_dialog_press_nothing(string screen, string[] presses, string dialogName, Key key, string? clicked)
    {
        // Without coins, answering yes in the buy dialog leads on to "NotEnoughCoins", which one
        // row needs.
        var game = Open(screen, coins: 0);
        foreach (var button in presses)
        {
            game.Press(button);
        }

        var dialog = game.ObjectNamed(dialogName);
        Assert.True(dialog.activeInHierarchy);
        var answered = new List<string>();
        // The listeners are added after the dialog has opened, so the presses that led there are
        // not counted.
        foreach (var button in ButtonsOutside(game, dialog))
        {
            button.onClick.AddListener(() => answered.Add(button.gameObject.name));
        }

        if (clicked is null)
        {
            Tap(game, key);
        }
        else
        {
            Click(game, game.ObjectNamed(clicked));
        }

        Assert.Empty(answered);
        // The dialog must stay open too, so a key may not close it from beneath, as Escape could
        // under the settings.
        Assert.True(dialog.activeInHierarchy);
    }

    [Fact]
    public void Buying_after_an_arrow_key_under_the_buy_dialog_buys_the_vehicle_asked_for()
    {
        var game = Open("VehicleSelection", coins: 5000);
        game.Press("RightButton");
        game.Press("RightButton");
        game.Press("BuyButton");

        // Two steps to the right reach the third vehicle. If this key got through, the second
        // would be selected and the yes button would buy "Vehicle2".
        Tap(game, Key.Left);
        game.Press("YesButton");

        Assert.Equal(1, game.Store.GetInt("Vehicle3"));
        Assert.Equal(0, game.Store.GetInt("Vehicle2"));
        Assert.True(game.ObjectNamed("Specs3").activeSelf);
    }

    private static GameFixture Open(string screen, int coins)
    {
        var game = new GameFixture();
        game.Store.SetInt("TotalEarning", coins);
        // A stored win and a count of 0 make the result screen open with its rate-us dialog, which
        // is why its rows need no presses.
        game.Store.SetString("GameOver", "LevelComplete");
        Game.Designed.Menus.GameOver.rateuscount = 0;
        game.Start(screen);
        game.Step(2);
        return game;
    }

    private static IEnumerable<Button> ButtonsOutside(GameFixture game, GameObject dialog) =>
        game.World.Objects.All
            .Select(static o => o.GetComponent<Button>())
            .OfType<Button>()
            .Where(b => !Within(b.transform, dialog.transform))
            .ToList();

    /// <summary>
    /// Climbs from the object to the top of its hierarchy. The root counts as within itself, and
    /// running out of parents gives false.
    /// </summary>
    private static bool Within(Transform? t, Transform root)
    {
        for (; t is not null; t = t.parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Press and release each get their own frame, so a button answering to either one would be
    /// noticed.
    /// </summary>
    private static void Tap(GameFixture game, Key key)
    {
        game.World.Input.SetKey(key, true);
        game.Step();
        game.World.Input.SetKey(key, false);
        game.Step();
    }

    /// <summary>
    /// Clicks at a position, not on the object, so whatever is drawn on top there receives it. The
    /// target needs a RectTransform and a Canvas above it.
    /// </summary>
    private static void Click(GameFixture game, GameObject target)
    {
        var rect = target.GetComponent<RectTransform>()!.rect;
        var canvas = target.GetComponentInParent<Canvas>()!;
        // Scales from layout units to pointer position: a centre of (100, 50) at a factor of 2
        // becomes (200, 100).
        var point = rect.Center * canvas.ScaleFactor;
        game.World.Input.SetPointer(point, true);
        game.Step();
        game.World.Input.SetPointer(point, false);
        game.Step();
    }
}
