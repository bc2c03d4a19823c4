/*
 * Checks what the ladder scene "GamePlay" and the quick bout scene "Gameplay" put on screen. Each
 * test gets a running fight from RunningFight.Start, then reads laid-out rectangles or asks
 * RunningFight.Drawn for the graphics under a named object. A layout pass must come before either
 * reading: Drawn runs one itself, while the health bar test calls Layout directly.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>What both fight screens show: the two health bars, and no part of a badge or padlock once its strike is unlocked.</summary>
public sealed class FightScreenTests
{
    /// <summary>The ladder's camera sees the player's end of the fight line on the right, the bout's on the left.</summary>
    [Theory]
    [InlineData("GamePlay", true)]
    [InlineData("Gameplay", false)]
    public void The_player_s_bar_is_on_its_rooster_s_side_and_says_whose_it_is(string scene, bool playerOnTheRight)
    {
        var game = RunningFight.Start(scene);
        game.World.Ui.Layout();
        // The middle of the first canvas divides the sides: the left bar's right edge must stay
        // below it and the right bar's left edge above it.
        var half = game.World.Ui.Canvases[0].Size.X / 2f;

        var player = game.Tagged("PlayerHealthBar")!.GetComponent<Image>()!.rectTransform.rect;
        var enemy = game.Tagged("EnemyHealthBar")!.GetComponent<Image>()!.rectTransform.rect;
        var (right, left) = playerOnTheRight ? (player, enemy) : (enemy, player);

        Assert.True(left.x + left.width < half, $"the left bar is at {left}");
        Assert.True(right.x > half, $"the right bar is at {right}");
        Assert.Equal("YOU", Label(game.Tagged("PlayerHealthBar")!));
        Assert.Equal("OPPONENT", Label(game.Tagged("EnemyHealthBar")!));
    }

    [Theory]
    [InlineData("GamePlay")]
    [InlineData("Gameplay")]
    public void Strikes_unlocked_at_start_up_show_no_part_of_their_badges_or_padlocks(string scene)
    {
        // The callback runs before the scene is loaded, so both unlock keys are already stored
        // when its scripts start.
        var game = RunningFight.Start(scene, fixture =>
        {
            fixture.Store.SetInt(PrefKeys.Attack1, 1);
            fixture.Store.SetInt(PrefKeys.Attack2, 1);
        });

        foreach (var name in new[] { "attack1", "attack2", "attack22", "attack3" })
        {
            Assert.Empty(RunningFight.Drawn(game, name));
        }

        // Names differ by case: "Attack1" is the strike's button, "attack1" its badge. This check
        // shows that Drawn does find graphics here.
        Assert.NotEmpty(RunningFight.Drawn(game, "Attack1"));
    }

    [Fact]
    public void The_ladder_s_egg_badge_goes_with_its_icon_and_label_once_the_egg_is_unlocked()
    {
        var game = RunningFight.Start("GamePlay");
        Assert.Equal(3, RunningFight.Drawn(game, "AdsBullet").Count);

        game.Press("AdsBullet");
        // The press only opens the ad; completing it earns the unlock, and the step lets the scene
        // act on it.
        game.Ads.Manager.CompleteRewarded();
        game.Step();

        Assert.True(game.ObjectNamed("BulletAttack").GetComponent<Button>()!.interactable);
        Assert.Empty(RunningFight.Drawn(game, "AdsBullet"));
        Assert.NotEmpty(RunningFight.Drawn(game, "BulletAttack"));
    }

    /// <summary>
    /// The label is a sibling of the tagged fill, so the search starts from the fill's parent.
    /// </summary>
    private static string Label(GameObject fill) => fill.transform.parent!.Find("Name")!.gameObject.GetComponent<Text>()!.text;
}
