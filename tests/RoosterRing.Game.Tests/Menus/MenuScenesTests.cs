/*
 * Starts the designed menu scenes and checks them as a player meets them: their objects exist,
 * they run without errors, and their buttons lead on. Unlike tests that build a bare screen, these
 * find objects by name, so renaming one in a scene breaks them. Where a test leaves its screen, it
 * first registers a TestScene under the name of the destination.
 */
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public class MenuScenesTests
{
    /// <summary>
    /// Each row gives a scene and names that must exist in it. It is a selection, so objects
    /// missing from a row are not reported.
    /// </summary>
    public static TheoryData<string, string[]> Contents => new()
    {
        { "Splash", ["Ad", "Link", "Korvash2", "Plovrik", "CloseButton", "NoInternet", "QuitButton", "CASAds", "FirebaseAnalytics"] },
        { "StartScreen", ["Main Camera", "Turntable", "Champion", "StartButton", "MoreApps", "PrivacyPolicy", "Rate", "Loading"] },
        { "MainMenu", ["MenuPlayer", "MenuEnemy", "Turntable", "PlayButton", "LevelSelectionButton", "VehicleButton", "QuickBoutButton", "DoubleCoins", "FreeCoins", "BackButton", "LoadingScreen", "LoadingBar"] },
        { "PlayerRoosterSelection", ["PlayerPreview", "EnemyPreview", "Pakistan", "India", "Australia", "EnemyIndian", "ConfirmOpponent", "OpponentBack", "ChooseOpponent", "ContinueButton", "HomeButton", "BackButton", "UnlockDialog", "WatchAdButton"] },
        { "PlayerJewelry", ["JewelryPreview", "Jewellery1", "legHairs", "WatchAd", "Attack1Button", "Attack2Button", "ContinueButton", "UnlockDialog", "WatchAdButton"] },
        { "RingSelection", ["Arena 1", "Arena 6", "Ring1", "Ring2", "Ring6", "Ads1", "Ads5", "ContinueButton", "Loading"] },
        { "LevelSelection", ["Level1", "Level12", "BackButton", "Loading"] },
        { "GameOver", ["Crash", "TimeUp", "LevelComplete", "RateUs", "RateYesButton", "RateNoButton", "MenuButton", "NextButton", "RestartButton", "ResetButton", "Korvash2", "Dunvell", "Plovrik", "Menzari"] },
        { "VehicleSelection", ["Coop Cart", "Sky Coop", "LeftButton", "RightButton", "BuyButton", "SelectButton", "HomeButton", "BuyDialog", "NotEnoughCoins", "Specs1", "Specs7"] },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void Each_menu_scene_builds_with_its_objects_and_runs_without_faults(string scene, string[] objects)
    {
        var game = new GameFixture().Start(scene);
        // Ninety frames give faults that come after start-up a chance to appear in the two counts
        // below.
        game.Step(90);

        Assert.All(objects, name => Assert.NotNull(game.World.Objects.FindAnyByName(name)));
        Assert.NotNull(game.ObjectNamed("Main Camera").GetComponent<Game.Designed.Menus.AudioScript>());
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
        Assert.Equal(0, game.Log.ErrorCount);
    }

    [Fact]
    public void The_roster_marks_follow_the_ownership_keys()
    {
        var game = new GameFixture();
        // Ownership is read from a key named after the rooster, so it is stored before the scene
        // starts.
        game.Store.SetInt("USA", 1);
        game.Store.SetInt("TotalEarning", 500);
        game.Start("PlayerRoosterSelection");
        game.Step(2);

        bool Owned(string button) => game.ObjectNamed(button).transform.Find("Owned")!.gameObject.activeSelf;
        Assert.True(Owned("USA"));
        Assert.False(Owned("UK"));

        // With 500 coins a single press is enough: the mark changes to owned and the price goes,
        // with no dialog to answer.
        game.Press("UK");

        Assert.True(Owned("UK"));
        Assert.False(game.ObjectNamed("UK").transform.Find("Price")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_level_buttons_of_the_scene_pass_their_own_index()
    {
        var game = new GameFixture().Start("LevelSelection");
        game.World.Scenes.Register(new TestScene("GamePlay"));
        game.Step(2);

        // Names count from 1 and stored indexes from 0. "Level11" is index 10, the first locked
        // round, and "Level4" stores 3.
        Assert.False(game.ObjectNamed("Level11").GetComponent<Button>()!.IsClickable);
        game.Press("Level4");

        Assert.Equal(3, game.Store.GetInt("Levels"));
        Assert.Equal("GamePlay", game.Scene.name);
    }

    [Fact]
    public void The_ring_buttons_start_locked_behind_their_badges_and_continue_leads_to_the_fight()
    {
        var game = new GameFixture().Start("RingSelection");
        game.World.Scenes.Register(new TestScene("GamePlay"));
        game.Step(2);

        Assert.True(game.ObjectNamed("Ring1").GetComponent<Button>()!.IsClickable);
        // Checks interactable itself, so the rings must be locked and not merely covered by their
        // badges.
        Assert.All(new[] { "Ring2", "Ring3", "Ring4", "Ring5", "Ring6" }, ring => Assert.False(game.ObjectNamed(ring).GetComponent<Button>()!.interactable));
        // Badge numbers lag one behind, since the first ring needs none: "Ads2" opens "Ring3". The
        // ring opens only after the ad is completed.
        game.Press("Ads2");
        game.Ads.Manager.CompleteRewarded();
        game.Step();
        Assert.True(game.ObjectNamed("Ring3").GetComponent<Button>()!.IsClickable);
        game.Press("Ring3");
        // Here the count equals the number in the ring's name and is not an index from 0.
        Assert.Equal(3, Game.Designed.Shop.ShowRings.instance!.count);
        Color Fill(string ring) => game.ObjectNamed(ring).GetComponent<Image>()!.color;
        // The expected colour is taken from the style in use, so changing the palette does not
        // break the test. "Ring1" shows that the mark has not stayed on another ring.
        var chosenFill = Game.Content.Ui.UiKit.Colors(Game.Content.Ui.ChoiceMarks.ChosenStyle).Top;
        Assert.Equal(chosenFill, Fill("Ring3"));
        Assert.NotEqual(chosenFill, Fill("Ring1"));

        game.Press("ContinueButton");
        game.StepSeconds(2.1);
        Assert.Equal("GamePlay", game.Scene.name);
    }

    [Fact]
    public void The_cosmetics_preview_moves_on_its_buttons_and_continue_leads_to_the_rings()
    {
        var game = new GameFixture().Start("PlayerJewelry");
        game.World.Scenes.Register(new TestScene("RingSelection"));
        game.Step(2);

        game.Press("Attack1Button");
        Assert.True(game.ObjectNamed("JewelryPreview").GetComponent<Engine.Animation.Animation>()!.IsPlaying("attack"));
        game.Press("ContinueButton");
        game.StepSeconds(2.1);

        Assert.Equal("RingSelection", game.Scene.name);
        // The cosmetics screen has to log its own event and not the one for the roster. The
        // spelling is part of the event name and must match.
        Assert.DoesNotContain("Rooster Selection", game.Analytics.Events);
        Assert.Contains("Jewelary Selection", game.Analytics.Events);
    }
}
