/*
 * Checks what the fight scene's dressing object does with stored values and with its own buttons.
 * Tests of stored values seed the store in the scene's prepare callback, which runs before
 * loading, because the dressing is expected to act on them as the scene starts. The other tests
 * close the objective panel first, then either press named buttons or call the dressing's methods
 * with the world made current. Results are read from active objects, the time scale, the quality
 * level, the store, the log and static flags.
 */
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

public sealed class FightDressingTests
{
    private static GamePlayFighting Dressing(FightScene fight) => fight.Game.ObjectNamed("FightDressing").GetComponent<GamePlayFighting>()!;

    /// <summary>
    /// Lists the array indices of the active country roosters in ascending order, so with only
    /// entries 2 and 9 active it gives [2, 9].
    /// </summary>
    private static int[] Shown(GamePlayFighting dressing) =>
        [.. dressing.countreyroosters.Select((rooster, slot) => (rooster, slot)).Where(static r => r.rooster.activeSelf).Select(static r => r.slot)];

    /// <summary>
    /// With two markers set, both roosters show but the fighter stands at the higher slot:
    /// UAERooster and GermanyRooster give slots 2 and 9, and the position compared is Positions[9].
    /// </summary>
    [Theory]
    [InlineData(new[] { "UAERooster", "GermanyRooster" }, new[] { 2, 9 })]
    [InlineData(new[] { "India Rooster" }, new[] { 3 })]
    [InlineData(new string[0], new int[0])]
    public void Shows_each_marked_country_rooster_and_stands_the_fighter_at_the_last(string[] marked, int[] slots)
    {
        // Loading without the usual first step keeps the fighter where the dressing put it, before
        // a frame of play can move it.
        var fight = new FightScene(0, game =>
        {
            foreach (var key in marked)
            {
                // A marker counts when the key holds its own name, so the key is stored as its own
                // value.
                game.Store.SetString(key, key);
            }
        }, start: false);
        var dressing = Dressing(fight);

        Assert.Equal(slots, Shown(dressing));
        // With no marker there is no last slot to index, and no position is claimed.
        if (slots.Length > 0)
        {
            Assert.Equal(dressing.Positions[slots[^1]].position, fight.Player.transform.position);
        }
    }

    /// <summary>
    /// The three values differ from the key by a missing space, by being the word "null", and by
    /// letter case alone, so the match has to be exact.
    /// </summary>
    [Theory]
    [InlineData("India Rooster", "IndiaRooster")]
    [InlineData("PakRooster", "null")]
    [InlineData("PakRooster", "pakrooster")]
    public void A_key_holding_anything_but_its_own_name_marks_nothing(string key, string value)
    {
        var fight = new FightScene(0, game => game.Store.SetString(key, value), start: false);

        Assert.Empty(Shown(Dressing(fight)));
    }

    [Fact]
    public void Settings_over_the_pause_panel_closes_to_a_running_game_with_the_panel_still_up()
    {
        var fight = new FightScene(0);
        fight.Ok();
        var dressing = Dressing(fight);

        // The handlers are called directly on the dressing, so they need Call to make this scene's
        // world the current one.
        fight.Call(dressing.PauseButton);
        Assert.Equal(0f, fight.World.Time.timeScale);
        Assert.False(dressing.Gameplaybuttons.activeSelf);
        fight.Call(dressing.Settings);
        fight.Call(dressing.SettingsOkButton);

        // Closing the settings sets time running and brings the play buttons back, yet leaves the
        // pause panel up; all three are pinned together.
        Assert.Equal(1f, fight.World.Time.timeScale);
        Assert.True(dressing.Gameplaybuttons.activeSelf);
        Assert.True(dressing.PauseScreen.activeSelf);
        Assert.False(dressing.settingsdialogue.activeSelf);
        Assert.True(fight.Game.Log.Contains("Pause"));
    }

    [Fact]
    public void The_pause_panel_opens_the_settings_and_sets_the_quality()
    {
        var fight = new FightScene(0);
        fight.Ok();
        fight.Game.Press("PauseButton");

        fight.Game.Press("SettingsButton");
        fight.Game.Press("QualityHigh");
        // The levels expected are 4 for high, 2 for low and 3 for medium, and the order pressed
        // makes each button change the level left by the one before.
        Assert.Equal(4, fight.World.Quality.GetQualityLevel());
        fight.Game.Press("QualityLow");
        Assert.Equal(2, fight.World.Quality.GetQualityLevel());
        fight.Game.Press("QualityMedium");
        fight.Game.Press("SettingsOk");

        Assert.Equal(3, fight.World.Quality.GetQualityLevel());
        Assert.False(Dressing(fight).settingsdialogue.activeSelf);
    }

    /// <summary>
    /// The stored number is compared with 1 rather than tested for being non-zero, which is why 2
    /// stays locked just like 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void An_extra_strike_unlocks_only_for_exactly_one(int stored, bool unlocked)
    {
        var fight = new FightScene(0, game => game.Store.SetInt("Attack1", stored));

        // Object names here differ by case alone: "Attack1" is the strike's button, while
        // "attack1" is a badge that is switched off once the strike is unlocked.
        Assert.Equal(unlocked, fight.Game.ObjectNamed("Attack1").GetComponent<Button>()!.interactable);
        Assert.Equal(!unlocked, fight.Game.ObjectNamed("attack1").GetComponent<Image>()!.enabled);
        Assert.Equal(!unlocked, fight.Game.ObjectNamed("attack1").GetComponent<Button>()!.enabled);
        // The "attack2" image follows the Attack1 value too, while the "Attack2" button stays
        // locked in all three cases.
        Assert.Equal(!unlocked, fight.Game.ObjectNamed("attack2").GetComponent<Image>()!.enabled);
        Assert.False(fight.Game.ObjectNamed("Attack2").GetComponent<Button>()!.interactable);
        Assert.Equal(unlocked, fight.Game.Log.Contains("Attack1Unlock1"));
        Assert.Equal(0, fight.Game.Store.GetInt("Gun"));
    }

    [Fact]
    public void Giving_up_clears_the_markers_stores_a_lost_result_and_loads_the_result()
    {
        // Seeds a set marker, an already cleared one, a won result and earnings of 500, so the
        // checks below can tell overwritten values from ones merely left at their defaults.
        var fight = new FightScene(0, game =>
        {
            game.Store.SetString("PakRooster", "PakRooster");
            game.Store.SetString("UKRooster", "null");
            game.Store.SetString("GameOver", "LevelComplete");
            game.Store.SetInt("Earning", 500);
        });

        fight.Call(Dressing(fight).GameOver);
        // The scene name is read after one more frame, which gives the requested load its chance
        // to happen.
        fight.Game.Step();

        Assert.Equal(("null", "null"), (fight.Game.Store.GetString("PakRooster"), fight.Game.Store.GetString("UKRooster")));
        Assert.Equal(("Crash", 0, 3), (fight.Game.Store.GetString("GameOver"), fight.Game.Store.GetInt("Earning"), fight.Game.Store.GetInt("TimesUp")));
        Assert.Equal("GameOver", fight.Game.Scene.name);
    }

    [Fact]
    public void The_unlock_badges_raise_their_flags()
    {
        // The flags are static and shared with other tests, so they are cleared before the
        // presses, to prove the presses raise them, and again afterwards.
        var fight = new FightScene(0);
        fight.Ok();
        (StaticVariables1.isGun, StaticVariables1.isAttack1, StaticVariables1.isAttack2) = (false, false, false);

        fight.Game.Press("AdsBullet");
        fight.Game.Press("attack1");
        fight.Game.Press("attack22");

        Assert.True(StaticVariables1.isGun && StaticVariables1.isAttack1 && StaticVariables1.isAttack2);
        (StaticVariables1.isGun, StaticVariables1.isAttack1, StaticVariables1.isAttack2) = (false, false, false);
    }
}
