/*
 * Builds a one-canvas scene in a World, applies FocusLoss and ticks. If an active button has
 * freezesOnFocusLoss set, the world is suspended under the FocusPause overlay and held input is
 * let go, until a press removes the overlay. With no such active button the world runs on. The
 * buttons' clicks go into a list, which shows whether any press reached them.
 */
using System.Numerics;
using RoosterRing.Desktop.Window;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;
using RoosterRing.Game;

namespace RoosterRing.Desktop.Tests;

public class FocusLossTests
{
    /// <summary>
    /// Lets each test write its scene as a lambda. The fixed name is the one passed to LoadNow.
    /// </summary>
    private sealed class Recipe(Action<Scene> build) : ISceneRecipe
    {
        public string Name => "Fight";

        public void Build(Scene scene) => build(scene);
    }

    /// <summary>
    /// All buttons get the same place and size, and each click adds the button's name to the shared
    /// list, so an empty list means no button was clicked.
    /// </summary>
    private static Button AddButton(GameObject canvas, string name, bool freezesOnFocusLoss, List<string> presses)
    {
        var obj = canvas.AddChild(name);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50));
        var button = obj.AddComponent<Button>();
        button.targetGraphic = obj.AddComponent<Image>();
        button.freezesOnFocusLoss = freezesOnFocusLoss;
        button.onClick.AddListener(() => presses.Add(name));
        return button;
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("click")]
    public void Losing_focus_freezes_a_fight_under_a_paused_overlay_that_any_press_takes_away(string dismissal)
    {
        var presses = new List<string>();
        var world = new World(new FixedStepClock(), new MemoryPreferenceStore(), actions: GameActions.Set);
        world.Scenes.Register(new Recipe(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            AddButton(canvas, "Pause", freezesOnFocusLoss: true, presses);
            AddButton(canvas, "Attack", freezesOnFocusLoss: false, presses);
        }));
        world.Scenes.LoadNow("Fight");
        // The key and the axis are held through a tick before focus goes, so the later checks
        // prove that they were released, not that they were never set.
        world.Input.SetKey(Key.D, true);
        world.Input.SetAxis("Horizontal", 1f);
        world.Tick();

        FocusLoss.Apply(world);
        world.Tick();
        world.Tick();

        // The Pause button only marks the scene as one that freezes: the world is suspended
        // without that button being clicked.
        Assert.Empty(presses);
        Assert.True(world.Suspended);
        Assert.True(world.Objects.FindAnyByName(FocusPause.OverlayName)!.activeInHierarchy);
        Assert.False(world.Input.GetKey(Key.D));
        Assert.Equal(0f, world.Input.GetAxis("Horizontal"));

        // An action needs a single call, but a click needs a tick between pointer down and pointer
        // up, or the world would never see it down. The release is then seen by the ticks after
        // the switch.
        switch (dismissal)
        {
            case "key":
                world.Input.PressAction(GameActions.Peck);
                break;
            case "pad":
                world.Input.PressAction(InputAction.Pause);
                break;
            default:
                world.Input.SetPointer(new Vector2(640, 360), true);
                world.Tick();
                world.Input.SetPointer(new Vector2(640, 360), false);
                break;
        }

        world.Tick();
        world.Tick();
        world.Tick();
        Assert.False(world.Suspended);
        Assert.Null(world.Objects.FindAnyByName(FocusPause.OverlayName));
        // The press that takes the overlay away is used up by it: neither button underneath may
        // receive it.
        Assert.Empty(presses);
    }

    [Fact]
    public void Losing_focus_on_a_screen_without_a_freezing_button_leaves_it_running()
    {
        var presses = new List<string>();
        var world = new World(new FixedStepClock(), new MemoryPreferenceStore(), actions: GameActions.Set);
        world.Scenes.Register(new Recipe(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            AddButton(canvas, "Play", freezesOnFocusLoss: false, presses);
            // The flag alone is not enough: this button has it but is inactive, so it must not
            // freeze the screen.
            AddButton(canvas, "HiddenPause", freezesOnFocusLoss: true, presses).gameObject.SetActive(false);
        }));
        world.Scenes.LoadNow("Fight");
        world.Tick();

        FocusLoss.Apply(world);
        world.Tick();

        Assert.False(world.Suspended);
        Assert.Null(world.Objects.FindAnyByName(FocusPause.OverlayName));
    }
}
