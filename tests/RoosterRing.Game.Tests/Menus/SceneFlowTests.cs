/*
 * Presses real menu buttons and checks the scene change that follows: its target, timing, overlay
 * and advert. Rows holds one case per way out of a screen, and the test replaces the target with a
 * blank scene so that the screen under test is the one doing the work. The order matters: the
 * stored result goes in before the start, the advert count is taken before the presses, and the
 * overlay is checked before another frame runs.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>The menu rows of the scene flow, pressed on the real screens: when the next scene comes, how, and what shows first.</summary>
public class SceneFlowTests
{
    /// <summary>
    /// A row has a delay or a background load, not both; the test looks at the delay first. With
    /// neither, the new scene must be there after a single frame.
    /// </summary>
    public static TheoryData<string, string[], string, double, bool, string?, bool> Rows => new()
    {
        // screen, buttons pressed (the last one leaves), scene loaded, delay in seconds, background, overlay shown, interstitial
        { "StartScreen", ["StartButton"], "MainMenu", 1, false, "Loading", true },
        { "MainMenu", ["BackButton"], "StartScreen", 0, false, null, false },
        { "MainMenu", ["PlayButton"], "PlayerRoosterSelection", 1, false, "Loading", false },
        { "MainMenu", ["LevelSelectionButton"], "LevelSelection", 0, true, "LoadingScreen", false },
        { "MainMenu", ["VehicleButton"], "VehicleSelection", 0, true, "LoadingScreen", false },
        { "MainMenu", ["QuickBoutButton"], "Gameplay", 0, true, "LoadingScreen", false },
        { "MainMenu", ["VersusButton"], "VersusSelect", 0, true, "LoadingScreen", false },
        { "VersusSelect", ["BackButton"], "MainMenu", 0, false, null, false },
        { "VersusSelect", ["Seat1Ready", "Seat2Ready"], "Versus", 0, false, null, false },
        { "PlayerRoosterSelection", ["ChooseOpponent", "ConfirmOpponent"], "MainMenu", 0, false, null, false },
        { "PlayerRoosterSelection", ["HomeButton"], "MainMenu", 0, true, null, false },
        { "PlayerRoosterSelection", ["BackButton"], "PlayerRoosterSelection", 0, true, null, false },
        { "PlayerRoosterSelection", ["ContinueButton"], "PlayerJewelry", 2, false, "Loading", true },
        { "PlayerJewelry", ["ContinueButton"], "RingSelection", 2, false, "Loading", false },
        { "PlayerJewelry", ["BackButton"], "PlayerRoosterSelection", 0, false, null, false },
        { "RingSelection", ["ContinueButton"], "GamePlay", 2, false, "Loading", true },
        { "RingSelection", ["BackButton"], "PlayerJewelry", 0, false, null, false },
        { "LevelSelection", ["Level4"], "GamePlay", 0, false, "Loading", true },
        { "LevelSelection", ["BackButton"], "PlayerRoosterSelection", 0, false, null, false },
        { "GameOver", ["MenuButton"], "MainMenu", 0, false, "Loading", false },
        { "GameOver", ["RestartButton"], "GamePlay", 0, false, "Loading", false },
        { "GameOver", ["ResetButton", "ResetYesButton"], "GamePlay", 0, false, "Loading", false },
        { "GameOver", ["RateNoButton", "NextButton"], "GamePlay", 2, false, "Loading", true },
        { "VehicleSelection", ["SelectButton"], "LevelSelection", 0, true, null, false },
        { "VehicleSelection", ["HomeButton"], "MainMenu", 0, true, null, false },
    };

    // The result screen goes on only from a shown result: Next after a won round, Replay after a lost one.
    internal static readonly Dictionary<string, string> StoredResultFor = new()
    {
        ["NextButton"] = "LevelComplete",
        ["RestartButton"] = "Crash",
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_button_loads_its_scene_when_and_how_the_flow_says(string screen, string[] presses, string next, double delay, bool background, string? overlay, bool interstitial)
    {
        var game = new GameFixture();
        // Back on the rooster screen loads that same screen again, and a blank scene under its
        // name would take the place of the screen being tested.
        if (next != screen)
        {
            game.World.Scenes.Register(new TestScene(next));
        }

        // The leaving button picks the result. Buttons missing from the table, such as
        // ResetYesButton, start with nothing stored.
        if (StoredResultFor.TryGetValue(presses[^1], out var result))
        {
            game.Store.SetString("GameOver", result);
        }

        game.Start(screen);
        game.Step(30);
        // Kept as an object, since a screen that reloads itself has the same name before and
        // after.
        var opened = game.Scene;
        // Adverts shown while the screen opened are subtracted at the end, so only those caused by
        // the presses count.
        var adsBefore = game.Ads.Manager.Shown.Count(static ad => ad == AdType.Interstitial);

        foreach (var button in presses[..^1])
        {
            game.Press(button);
        }

        game.World.Ui.Layout();
        // The leaving button is pressed directly on the found control, so the overlay can be
        // checked in the same frame, before the step below.
        game.World.Ui.FindButton(presses[^1])!.Press();
        if (overlay is not null)
        {
            Assert.True(game.ObjectNamed(overlay).activeInHierarchy, overlay);
        }

        game.Step();
        if (delay > 0)
        {
            // Brackets the delay from both sides. For 2 seconds the old scene must still stand
            // after 1.9 seconds and one frame, and be gone 0.15 seconds later.
            game.StepSeconds(delay - 0.1);
            Assert.Same(opened, game.Scene);
            game.StepSeconds(0.15);
        }
        else if (background)
        {
            // One frame must not be enough for a background load; it gets its full number of
            // frames after that.
            Assert.Same(opened, game.Scene);
            game.Step(SceneManager.BackgroundLoadFrames);
        }

        Assert.NotSame(opened, game.Scene);
        Assert.Equal(next, game.Scene.name);
        Assert.Equal(interstitial ? 1 : 0, game.Ads.Manager.Shown.Count(static ad => ad == AdType.Interstitial) - adsBefore);
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
    }
}
