/*
 * Exercises the screen where the player buys or picks a country's rooster and then an opponent.
 * Open builds the screen from bare objects, steps one frame and hands everything back in a Roster.
 * Tests call the button handlers directly and compare four things that can differ: the stored
 * ownership, the selected index, the skin on the preview and the scene that is loaded. Purchases
 * cost 500 coins, and an ad reward can grant a locked country instead. Delayed scene changes are
 * checked just before and just after their two seconds.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Tests.Menus;

namespace RoosterRing.Game.Tests.Shop;

public class PlayerRoosterSelectionTests
{
    /// <summary>
    /// Skin names in selection order: the player index is the position here plus one, so "USA" at
    /// position 2 is rooster 3. These are material names, and the store key for "Indian" is
    /// "India".
    /// </summary>
    private static readonly string[] Skins = ["Pakistan", "Indian", "USA", "UAE", "Russian", "UK", "Australia"];

    /// <summary>
    /// Keeps the objects made inside the scene callback together with the fixture, so a test can
    /// inspect them without looking them up by name.
    /// </summary>
    private sealed class Roster
    {
        public required GameFixture Game { get; init; }

        public required PlayerRoosterSelection Screen { get; init; }

        public required SkinnedMeshRenderer Player { get; init; }

        public required SkinnedMeshRenderer Enemy { get; init; }

        public required Text Coins { get; init; }

        public IPreferenceStore Store => Game.Store;
    }

    /// <summary>
    /// The initial rooster is set on the component before its first frame, as a value saved with a
    /// scene would be. Without a store argument the tests find no coins and no owned country.
    /// </summary>
    private static Roster Open(MemoryPreferenceStore? store = null, int initialRooster = 0)
    {
        PlayerRoosterSelection screen = null!;
        SkinnedMeshRenderer player = null!, enemy = null!;
        Text coins = null!;
        var game = ScreenBench.Load(scene =>
        {
            // The skins are registered before the screen runs, so a handler can put one on a
            // preview and the tests can recognise it by its material name.
            ScreenBench.AddSkins(scene.World, Skins);
            player = ScreenBench.Preview(scene, "PlayerMaterial");
            enemy = ScreenBench.Preview(scene, "EnemyMaterial");
            coins = ScreenBench.Label(scene, "Coins");
            screen = scene.Create("Roster").AddComponent<PlayerRoosterSelection>();
            screen.totalEarningTxt = coins;
            // Player and Enemy are not assigned in this setup; the screen has to find the two
            // previews itself, which the start-up test checks.
            screen.selectedRooster = initialRooster;
            screen.PlayerSelectionList = scene.Create("PlayerList");
            screen.EnemySelectionList = scene.Create("EnemyList");
            screen.loading = ScreenBench.Hidden(scene, "Loading");
            screen.insufffdialogue = ScreenBench.Hidden(scene, "Unlock dialog");
        }, store);
        game.Step();
        return new Roster { Game = game, Screen = screen, Player = player, Enemy = enemy, Coins = coins };
    }

    /// <summary>
    /// The second row is one coin short: nothing is charged, the selection stays 0 and the dialog
    /// opens. The last two rows show that an owned country is selected free of charge, whatever the
    /// balance.
    /// </summary>
    public static TheoryData<int, int, int, bool, int, bool> Taps => new()
    {
        // coins, owned before, coins after, owned after, selected after, dialog
        { 500, 0, 0, true, 3, false },
        { 499, 0, 499, false, 0, true },
        { 0, 1, 0, true, 3, false },
        { 1200, 1, 1200, true, 3, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_country_tap_buys_selects_or_offers_the_ad_unlock(int coins, int owned, int coinsAfter, bool ownedAfter, int selectedAfter, bool dialog)
    {
        var roster = Open(ScreenBench.Store(("TotalEarning", coins), ("USA", owned)));

        roster.Screen.USA();

        Assert.Equal(coinsAfter, roster.Store.GetInt("TotalEarning"));
        Assert.Equal(ownedAfter ? 1 : 0, roster.Store.GetInt("USA"));
        Assert.Equal(selectedAfter, roster.Screen.selectedRooster);
        Assert.Equal(dialog, roster.Screen.insufffdialogue.activeSelf);
        // "default" is the material name the preview carries before a skin is applied, so a
        // refused tap must leave the look unchanged.
        Assert.Equal(dialog ? "default" : "USA", roster.Player.material!.name);
    }

    [Fact]
    public void India_is_owned_under_India_and_wears_the_Indian_skin()
    {
        var roster = Open(ScreenBench.Store(("TotalEarning", 500)));

        roster.Screen.Indian();

        Assert.Equal(1, roster.Store.GetInt("India"));
        // Guards the split between key and skin: writing ownership under the skin's name would
        // lose track of it, since it is read back from "India".
        Assert.False(roster.Store.HasKey("Indian"));
        Assert.Equal("Indian", roster.Player.material!.name);
        Assert.Equal(2, roster.Screen.selectedRooster);
    }

    [Fact]
    public void Every_country_handler_uses_its_own_key_and_skin()
    {
        // 3500 coins pay for exactly seven purchases, so the final balance of 0 shows that each
        // handler charged 500 once.
        var roster = Open(ScreenBench.Store(("TotalEarning", 7 * 500)));
        // The handlers, the keys and Skins are parallel lists. A new country has to go in at the
        // same position in all three, or the loop compares the wrong pairs.
        Action[] handlers = [roster.Screen.Pakistan, roster.Screen.Indian, roster.Screen.USA, roster.Screen.UAE, roster.Screen.Russian, roster.Screen.UK, roster.Screen.Australia];
        string[] keys = ["Pakistan", "India", "USA", "UAE", "Russian", "UK", "Australia"];

        for (var i = 0; i < handlers.Length; i++)
        {
            handlers[i]();
            Assert.Equal(i + 1, roster.Screen.selectedRooster);
            Assert.Equal(1, roster.Store.GetInt(keys[i]));
            Assert.Equal(Skins[i], roster.Player.material!.name);
        }

        Assert.Equal(0, roster.Store.GetInt("TotalEarning"));
    }

    [Fact]
    public void The_coin_text_follows_a_purchase_in_the_next_frame()
    {
        var roster = Open(ScreenBench.Store(("TotalEarning", 650)));
        // The leading space belongs to the displayed text and has to be kept in the comparison.
        Assert.Equal(" 650", roster.Coins.text);

        roster.Screen.UK();
        // The label is expected to be current only after a frame: 650 less 500 gives " 150" once
        // the screen has stepped.
        roster.Game.Step();

        Assert.Equal(" 150", roster.Coins.text);
    }

    [Fact]
    public void The_opponent_index_is_stored_only_by_EnemyRoosterfun()
    {
        var roster = Open();

        // Two taps in a row show that the later one wins and that neither writes to the store.
        roster.Screen.EnemyUSA();
        roster.Screen.EnemyAustralia();

        // Opponents count from 0 and players from 1: Australia is 6 here but 7 as the player's
        // rooster. The two indexes must not be exchanged.
        Assert.Equal(6, roster.Screen.EnemyRooster);
        Assert.Equal("Australia", roster.Enemy.material!.name);
        Assert.False(roster.Store.HasKey("EnemyRooster"));

        roster.Screen.EnemyRoosterfun();
        // The step lets the requested scene change take effect before the scene name is read.
        roster.Game.Step();

        Assert.Equal(6, roster.Store.GetInt("EnemyRooster"));
        Assert.Equal("MainMenu", roster.Game.Scene.name);
    }

    [Fact]
    public void Start_up_marks_the_visit_shows_the_player_list_and_finds_the_previews()
    {
        // Nothing is tapped in this test, so what it finds comes from the first frame that Open
        // has stepped.
        var roster = Open();

        Assert.Equal(1, roster.Store.GetInt("RoosterSelect"));
        Assert.True(roster.Screen.PlayerSelectionList.activeSelf);
        Assert.False(roster.Screen.EnemySelectionList.activeSelf);
        Assert.Same(roster.Player.gameObject, roster.Screen.Player);
        Assert.Same(roster.Enemy.gameObject, roster.Screen.Enemy);
    }

    [Fact]
    public void SelectPlayer_saves_the_initial_choice_and_opens_the_cosmetics_two_seconds_later()
    {
        // No country is tapped, so the stored 4 can only come from the value the component started
        // with.
        var roster = Open(initialRooster: 4);

        roster.Screen.SelectPlayer();

        Assert.Equal(4, roster.Store.GetInt("PlayerRooster"));
        Assert.True(roster.Screen.loading.activeSelf);
        // 1.9 seconds is still inside the delay and 2.1 in total is past it, which brackets the
        // two seconds without depending on the exact frame.
        roster.Game.StepSeconds(1.9);
        Assert.Equal(ScreenBench.Screen, roster.Game.Scene.name);
        roster.Game.StepSeconds(0.2);
        Assert.Equal("PlayerJewelry", roster.Game.Scene.name);
        // The text has to match the logged message letter for letter, including its spelling.
        Assert.True(roster.Game.Log.Contains("Intersitial select player Ads"));
    }

    [Theory]
    [InlineData("SelectJewellary", "RingSelection")]
    [InlineData("SelectRings", "GamePlay")]
    public void The_continue_steps_load_their_screen_two_seconds_later(string step, string next)
    {
        var roster = Open();

        // The step is looked up by name so that one test body covers both buttons; the names in
        // the data must match the public methods exactly.
        typeof(PlayerRoosterSelection).GetMethod(step)!.Invoke(roster.Screen, null);
        roster.Game.StepSeconds(1.9);
        Assert.Equal(ScreenBench.Screen, roster.Game.Scene.name);
        roster.Game.StepSeconds(0.2);

        Assert.Equal(next, roster.Game.Scene.name);
    }

    [Fact]
    public void OpponentBackBtn_returns_to_the_player_list_and_resets_the_counter()
    {
        var roster = Open();
        // The lists are switched by hand to the opponent stage, because the player list is the one
        // shown at start-up and the back button would otherwise have nothing to undo.
        roster.Screen.PlayerSelectionList.SetActive(false);
        roster.Screen.EnemySelectionList.SetActive(true);

        roster.Screen.OpponentBackBtn();

        Assert.True(roster.Screen.PlayerSelectionList.activeSelf);
        Assert.False(roster.Screen.EnemySelectionList.activeSelf);
        Assert.Equal(0, roster.Screen.count);
        Assert.True(roster.Screen.forwardcheck);
    }

    [Fact]
    public void An_ad_unlock_owns_and_shows_the_country_but_SelectPlayer_keeps_the_saved_choice()
    {
        var roster = Open(initialRooster: 1);
        // Ownership is written after the first frame, so the handlers have to read the store when
        // they are used to see it.
        roster.Store.SetInt("Pakistan", 1);

        roster.Screen.UAE();
        Assert.True(roster.Screen.insufffdialogue.activeSelf);
        roster.Screen.watchAdCharacterSelect();
        roster.Game.Ads.Manager.CompleteRewarded();

        Assert.Equal(1, roster.Store.GetInt("UAE"));
        Assert.Equal("UAE", roster.Player.material!.name);
        // The reward changes ownership and the preview but not the selection. The player therefore
        // sees the UAE skin while SelectPlayer still saves 1; only a second tap, now on an owned
        // country, moves the selection to 4.
        Assert.Equal(1, roster.Screen.selectedRooster);
        Assert.True(roster.Screen.insufffdialogue.activeSelf);
        roster.Screen.SelectPlayer();
        Assert.Equal(1, roster.Store.GetInt("PlayerRooster"));

        roster.Screen.UAE();
        Assert.Equal(4, roster.Screen.selectedRooster);
        Assert.Equal(0, roster.Store.GetInt("TotalEarning"));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_screen_was_left_still_owns_the_country()
    {
        // With no coins the tap on Russian is refused, which makes it the country the reward will
        // grant.
        var roster = Open();
        roster.Screen.Russian();
        roster.Screen.watchAdCharacterSelect();

        // Leaving before the reward completes takes the preview and dialog away. The grant must
        // still be stored, with no exception and no logged error from touching them.
        roster.Game.World.Scenes.LoadNow("MainMenu");
        roster.Game.Ads.Manager.CompleteRewarded();
        roster.Game.Step();

        Assert.Equal(1, roster.Store.GetInt("Russian"));
        Assert.Equal(0, roster.Game.World.Lifecycle.ExceptionCount);
        Assert.Equal(0, roster.Game.Log.ErrorCount);
    }

    [Fact]
    public void A_reward_without_a_locked_country_tapped_unlocks_nothing()
    {
        var roster = Open();

        roster.Screen.watchAdCharacterSelect();
        roster.Game.Ads.Manager.CompleteRewarded();

        // Checks for the absence of keys and not for the value 0, so a stray write of 0 would fail
        // as well. Ownership keys are used here, hence "India".
        Assert.All(new[] { "Pakistan", "India", "USA", "UAE", "Russian", "UK", "Australia" }, key => Assert.False(roster.Store.HasKey(key)));
        Assert.Equal("default", roster.Player.material!.name);
    }
}
