using RoosterRing.Desktop.Rendering;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Desktop.Tests;

/// <summary>
/// The 3D view is left undrawn only under a backdrop that paints every pixel of the window: anything the view could
/// show through (a translucent colour or gradient, rounded corners, a sprite's own alpha, a gap at an edge, a fill
/// not yet full, an outline's edge) keeps it drawn.
/// </summary>
public sealed class UiCoverTests
{
    private static readonly RenderListUiItem Backdrop = new()
    {
        Kind = RenderListUiKind.Image,
        Rect = new UiRect(0f, 0f, 1280f, 720f),
        Color = new Color(0.2f, 0.1f, 0.3f, 1f),
    };

    public static TheoryData<string, RenderListUiItem, bool> Cases => new()
    {
        { "an opaque backdrop", Backdrop, true },
        { "an opaque gradient backdrop", Backdrop with { GradientBottom = new Color(0f, 0f, 0f, 1f) }, true },
        { "larger than the window", Backdrop with { Rect = new UiRect(-10f, -10f, 1300f, 740f) }, true },
        { "translucent", Backdrop with { Color = new Color(0.2f, 0.1f, 0.3f, 0.95f) }, false },
        { "fading to translucent", Backdrop with { GradientBottom = new Color(0f, 0f, 0f, 0.5f) }, false },
        { "rounded", Backdrop with { CornerRadius = 12f }, false },
        { "a sprite", Backdrop with { Sprite = new Texture2D("backdrop", 4, 4) }, false },
        { "a pixel short at the right", Backdrop with { Rect = new UiRect(0f, 0f, 1279f, 720f) }, false },
        { "a pixel short at the top", Backdrop with { Rect = new UiRect(0f, 1f, 1280f, 719f) }, false },
        { "a fill", Backdrop with { Fill = FillMethod.Horizontal, FillAmount = 0.5f }, false },
        { "outlined", Backdrop with { OutlineColor = new Color(1f, 1f, 1f, 0.5f), OutlineWidth = 2f }, false },
        { "a text", Backdrop with { Kind = RenderListUiKind.Text, Text = "ROOSTER RING" }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_view_is_hidden_only_under_a_backdrop_over_every_pixel(string what, RenderListUiItem item, bool hides)
    {
        Assert.True(UiCover.HidesView([item], 1280, 720) == hides, $"{what}: expected the view {(hides ? "hidden" : "drawn")}");
    }

    [Fact]
    public void A_backdrop_hides_the_view_whatever_comes_before_it_and_a_window_larger_than_it_does_not()
    {
        var button = Backdrop with { Rect = new UiRect(100f, 100f, 200f, 60f), CornerRadius = 18f };
        Assert.True(UiCover.HidesView([button, Backdrop, button], 1280, 720));
        Assert.False(UiCover.HidesView([button, Backdrop], 1920, 1080));
    }
}
