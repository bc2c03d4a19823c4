/*
 * Checks the UI part of the render list and the pointer clicks that depend on the same layout.
 * CanvasWorld makes the shared canvas at a given window size and steps once; tests then look items
 * up by the name of their source object. Layout tests compare rectangles in window pixels, while
 * click tests feed the pointer through Click and count listener calls. Changes made after the step
 * are of special interest, since building the list must pick them up without another step.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Tests.Rendering;

public class UiRenderListTests
{
    private static TestWorld CanvasWorld(int width, int height)
    {
        var t = new TestWorld().WithScene("S", s => UiFixture.AddCanvasWithButtons(s)).Load("S");
        t.World.Screen.width = width;
        t.World.Screen.height = height;
        t.Step();
        return t;
    }

    /// <summary>
    /// Takes the first item with that source name and throws when there is none, so a missing item
    /// fails the test here.
    /// </summary>
    private static UiRect RectOf(RenderList list, string name) =>
        list.Ui.ToArray().First(i => i.Source!.gameObject.name == name).Rect;

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: a window of 2560 by 720 gives
    /// min(2, 1) = 1. The bar keeps its 1280 width and is centred at (2560 - 1280) / 2 = 640, while
    /// the corner text stays at the right edge: 2560 - 10 - 200 = 2350.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 1280f, 1070f, 670f)]
    [InlineData(1920, 1080, 1.5f, 0f, 1920f, 1605f, 1005f)]
    [InlineData(1280, 1024, 1f, 0f, 1280f, 1070f, 974f)]
    [InlineData(2560, 720, 1f, 640f, 1280f, 2350f, 670f)]
    public void The_canvas_scales_from_the_reference_size_keeping_proportions_and_edge_anchors_stay_at_the_edges(
        int width, int height, float scale, float barX, float barWidth, float cornerX, float cornerY)
    {
        var list = new RenderListBuilder().Build(CanvasWorld(width, height).World);

        var bar = RectOf(list, "TopBar");
        Assert.Equal(barX, bar.x, 3);
        Assert.Equal(barWidth, bar.width, 3);
        Assert.Equal(80 * scale, bar.height, 3);
        var corner = RectOf(list, "Corner");
        Assert.Equal(cornerX, corner.x, 3);
        Assert.Equal(cornerY, corner.y, 3);
        Assert.Equal(40 * scale, corner.height, 3);
        // The one scale applies to the items in the list alike, so text and images cannot drift
        // apart in size.
        Assert.All(list.Ui.ToArray(), i => Assert.Equal(scale, i.Scale));
    }

    [Fact]
    public void Texts_carry_their_pixel_size_and_buttons_tint_their_target_graphic_by_state()
    {
        var t = CanvasWorld(1920, 1080);
        var over = t.World.Objects.FindAnyByName("Over")!.GetComponent<Button>()!;
        over.interactable = false;
        // The step after switching interactable off gives the button a chance to update its state
        // before the list is built.
        t.Step();

        var list = new RenderListBuilder().Build(t.World);
        var text = list.Ui.ToArray().Single(i => i.Kind == RenderListUiKind.Text);
        Assert.Equal("Coins", text.Text);
        // 28 is the text's size when none is set, as the fixture sets none; scaled by 1.5 it
        // becomes 42 pixels.
        Assert.Equal(28 * 1.5f, text.FontSize, 3);
        var image = list.Ui.ToArray().Single(i => i.Source!.gameObject.name == "Over");
        Assert.Equal(over.disabledColor, image.Color);
    }

    public enum LateChange
    {
        Moved,
        Hidden,
        GraphicSwitchedOff,
        MovedUnderTheBar,
        NewGraphicBeside,
        ScreenResized,
    }

    // The frame's step has laid the canvas out already; a change after it must still reach the render list.
    [Theory]
    [InlineData(LateChange.Moved, 980f, 670f)]
    [InlineData(LateChange.Hidden, null, null)]
    [InlineData(LateChange.GraphicSwitchedOff, null, null)]
    [InlineData(LateChange.MovedUnderTheBar, 1070f, 30f)]
    [InlineData(LateChange.NewGraphicBeside, 1070f, 670f)]
    [InlineData(LateChange.ScreenResized, 1605f, 1005f)]
    public void Changes_made_after_the_frame_step_show_in_the_render_list(LateChange change, float? cornerX, float? cornerY)
    {
        var t = CanvasWorld(1280, 720);
        var builder = new RenderListBuilder();
        // This build comes before the change so that the builder already holds a finished list,
        // which the second build must not hand out again.
        builder.Build(t.World);
        var corner = t.World.Objects.FindAnyByName("Corner")!;

        switch (change)
        {
            case LateChange.Moved:
                // Only the x offset differs from the fixture: 1280 - 100 - 200 = 980.
                corner.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-100, -10);
                break;
            case LateChange.Hidden:
                corner.SetActive(false);
                break;
            case LateChange.GraphicSwitchedOff:
                corner.GetComponent<Text>()!.enabled = false;
                break;
            case LateChange.MovedUnderTheBar:
                // Passing false keeps the local layout values instead of the place on screen. The
                // corner anchor now refers to the bar, 80 high, so y becomes 80 - 10 - 40 = 30
                // while x stays 1070.
                corner.transform.SetParent(t.World.Objects.FindAnyByName("TopBar")!.transform, false);
                break;
            case LateChange.NewGraphicBeside:
                // A new sibling must appear without moving the corner text, so this case expects
                // the original position.
                var extra = corner.transform.parent!.gameObject.AddChild("Extra");
                extra.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10));
                extra.AddComponent<Image>();
                break;
            case LateChange.ScreenResized:
                t.World.Screen.width = 1920;
                t.World.Screen.height = 1080;
                break;
        }

        var list = builder.Build(t.World);
        // The cast to a nullable rectangle makes a missing item come out as null. Without it
        // SingleOrDefault would return a rectangle of zeros, which could not be told from a real
        // one at the origin.
        var item = list.Ui.ToArray().Where(i => i.Source!.gameObject.name == "Corner").Select(i => (UiRect?)i.Rect).SingleOrDefault();
        Assert.Equal(cornerX, item?.x);
        Assert.Equal(cornerY, item?.y);
        Assert.Equal(change == LateChange.NewGraphicBeside, list.Ui.ToArray().Any(i => i.Source!.gameObject.name == "Extra"));
    }

    public enum Change
    {
        None,
        HideOver,
        OverNotInteractable,
        DisableOverButton,
    }

    /// <summary>
    /// Unlike a shortcut key, a click does not fall through a button that is merely not
    /// interactable: "Over" still catches the pointer, and nothing is clicked.
    /// </summary>
    [Theory]
    [InlineData(Change.None, "Over")]
    [InlineData(Change.HideOver, "Under")]
    [InlineData(Change.OverNotInteractable, null)]
    [InlineData(Change.DisableOverButton, "Under")]
    public void A_click_goes_to_the_topmost_target_and_only_if_it_is_an_interactable_shown_button(Change change, string? pressed)
    {
        var t = CanvasWorld(1280, 720);
        var clicks = new List<string>();
        foreach (var name in new[] { "Under", "Over" })
        {
            var button = t.World.Objects.FindAnyByName(name)!.GetComponent<Button>()!;
            button.onClick.AddListener(() => clicks.Add(name));
        }

        var over = t.World.Objects.FindAnyByName("Over")!;
        switch (change)
        {
            case Change.HideOver:
                over.SetActive(false);
                break;
            case Change.OverNotInteractable:
                over.GetComponent<Button>()!.interactable = false;
                break;
            case Change.DisableOverButton:
                over.GetComponent<Button>()!.enabled = false;
                // Disabling the button is paired with taking its image out of pointer hits;
                // together they let the click reach "Under".
                over.GetComponent<Image>()!.raycastTarget = false;
                break;
        }

        // Both buttons cover (600, 360); "Over" is later, so on top.
        Click(t, new Vector2(600, 360));
        Assert.Equal(pressed is null ? [] : [pressed], clicks);
    }

    /// <summary>
    /// Probes both sides of the right edge at 1185: x 1180 hits and x 1190 misses. Reading the
    /// pointer as canvas units would miss with the first click too, since 1180 is far beyond 790.
    /// </summary>
    [Fact]
    public void Clicks_land_by_window_pixels_on_a_scaled_canvas()
    {
        var t = CanvasWorld(1920, 1080);
        var clicks = 0;
        t.World.Objects.FindAnyByName("Over")!.GetComponent<Button>()!.onClick.AddListener(() => clicks++);

        // "Over" spans x 590..790 in canvas units, 885..1185 in window pixels at scale 1.5.
        Click(t, new Vector2(1180, 540));
        Assert.Equal(1, clicks);
        Click(t, new Vector2(1190, 540));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Presses and releases at the same point with a step after each, so the UI sees the pointer
    /// down in one frame and up in the next.
    /// </summary>
    private static void Click(TestWorld t, Vector2 point)
    {
        t.World.Input.SetPointer(point, true);
        t.Step();
        t.World.Input.SetPointer(point, false);
        t.Step();
    }
}
