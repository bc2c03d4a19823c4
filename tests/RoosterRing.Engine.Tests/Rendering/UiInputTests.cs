/*
 * Drives buttons and the on-screen stick through the world's input, as a player's keys and pointer
 * would, and reads back clicks, looks and axis values. CanvasWorld loads a scene with the
 * fixture's buttons, sets the window size and takes one step, so a test starts from a settled
 * layout. Each later input change needs a step before its effect can be read.
 */
using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Tests.Rendering;

/// <summary>Keys that stand for buttons, the pointer's looks on a button, and the on-screen stick.</summary>
public class UiInputTests
{
    /// <summary>
    /// What is done to the two overlapping buttons before the key goes down.
    /// </summary>
    public enum Change
    {
        None,
        HideOver,
        OverNotInteractable,
        NeitherInteractable,
    }

    /// <summary>
    /// The callback runs while the scene is being built, so whatever it adds is there from the
    /// first step on.
    /// </summary>
    private static TestWorld CanvasWorld(int width, int height, Action<Canvas>? more = null)
    {
        var t = new TestWorld().WithScene("S", s =>
        {
            var canvas = UiFixture.AddCanvasWithButtons(s);
            more?.Invoke(canvas);
        }).Load("S");
        t.World.Screen.width = width;
        t.World.Screen.height = height;
        t.Step();
        return t;
    }

    private static Button ButtonNamed(TestWorld t, string name) => t.World.Objects.FindAnyByName(name)!.GetComponent<Button>()!;

    [Theory]
    [InlineData(Change.None, "Over")]
    [InlineData(Change.HideOver, "Under")]
    [InlineData(Change.OverNotInteractable, "Under")]
    [InlineData(Change.NeitherInteractable, null)]
    public void A_key_presses_the_topmost_shown_interactable_button_it_stands_for(Change change, string? pressed)
    {
        var t = CanvasWorld(1280, 720);
        var presses = new List<string>();
        foreach (var name in new[] { "Under", "Over" })
        {
            var button = ButtonNamed(t, name);
            // Both buttons stand for the same key, so only their order and state can decide which
            // one is pressed.
            button.shortcut = TestActions.Peck;
            button.onClick.AddListener(() => presses.Add(name));
        }

        switch (change)
        {
            case Change.HideOver:
                ButtonNamed(t, "Over").gameObject.SetActive(false);
                break;
            case Change.OverNotInteractable:
                ButtonNamed(t, "Over").interactable = false;
                break;
            case Change.NeitherInteractable:
                ButtonNamed(t, "Over").interactable = false;
                ButtonNamed(t, "Under").interactable = false;
                break;
        }

        // A different action, bound to neither button, must press nothing.
        t.World.Input.SetAction(TestActions.Kick, true);
        t.Step();
        Assert.Empty(presses);

        t.World.Input.SetAction(TestActions.Peck, true);
        t.Step();
        // The key stays down for a second step, and a held key must still count as one press.
        t.Step();
        Assert.Equal(pressed is null ? [] : [pressed], presses);
    }

    /// <summary>
    /// At y = 360, x = 600 lies on the "Over" button and x = 900 lies beside it.
    /// </summary>
    [Theory]
    [InlineData(900f, false, ButtonVisualState.Normal)]
    [InlineData(600f, false, ButtonVisualState.Highlighted)]
    [InlineData(600f, true, ButtonVisualState.Pressed)]
    public void A_button_looks_hovered_under_the_pointer_and_pressed_while_held(float x, bool held, ButtonVisualState state)
    {
        var t = CanvasWorld(1280, 720);
        var over = ButtonNamed(t, "Over");

        t.World.Input.SetPointer(new Vector2(x, 360), held);
        t.Step();

        Assert.Equal(state, over.State);
        var list = new RenderListBuilder().Build(t.World);
        // Single also demands that the button is drawn exactly once. Its drawn colour must be the
        // tint of its current state.
        var image = list.Ui.ToArray().Single(i => i.Source!.gameObject.name == "Over");
        Assert.Equal(over.Tint, image.Color);
    }

    [Fact]
    public void Dragging_the_on_screen_stick_feeds_its_axis_up_to_its_radius_and_letting_go_releases_it()
    {
        // The stick's centre is at (200, 500) in canvas units, (300, 750) in window pixels at scale 1.5.
        var t = CanvasWorld(1920, 1080, canvas =>
        {
            var stick = canvas.gameObject.AddChild("Stick");
            // The centre follows from the corner and size: 100 + 200 / 2 = 200 and 400 + 200 / 2 =
            // 500.
            stick.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(100, 400), new Vector2(200, 200));
            stick.AddComponent(new VirtualJoystick { axisName = "Horizontal", radius = 80f });
        });
        var input = t.World.Input;

        // Pressing at the exact centre takes hold of the stick without moving it.
        input.SetPointer(new Vector2(300, 750), true);
        t.Step();
        // 40 canvas units are 60 window pixels, and 40 of the radius 80 gives an axis of 0.5.
        input.SetPointer(new Vector2(300 + (40 * 1.5f), 750), true);
        t.Step();
        Assert.Equal(0.5f, input.GetAxis("Horizontal"), 3);

        // 500 units is far beyond the radius, so the axis stops at -1 instead of reaching -6.25.
        // The pointer may leave the stick's rectangle while it is held.
        input.SetPointer(new Vector2(300 - (500 * 1.5f), 750), true);
        t.Step();
        Assert.Equal(-1f, input.GetAxis("Horizontal"), 3);

        input.SetPointer(new Vector2(300, 750), false);
        t.Step();
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }
}
