/*
 * Measures the laid-out settings screen on the real main menu and both fights, without pressing on
 * to any saved result. Each test opens the screen through OpenSettings, which builds a new game
 * fixture, then forces a layout pass before it reads any drawnRect. The rectangles and colours
 * read there go to Overlap, Inside and Distance. Sizes are in canvas units, so the banner strip is
 * placed from the canvas size and not from the screen's pixels.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.State;

/// <summary>How the settings screen and its two key panels look on the real scenes: clear of the banner, the chosen quality unlike the focus.</summary>
public sealed class SettingsLayoutTests
{
    /// <summary>The standard banner strip, in canvas units at the top centre (the simulated and the real one alike).</summary>
    private static readonly Vector2 BannerStrip = new(320, 50);

    /// <summary>The focus ring's yellow, as the renderer draws it.</summary>
    private static readonly Color FocusRing = new(1f, 0.86f, 0.2f);

    /// <summary>
    /// Crosses three scenes with two screen sizes, giving six rows for each entry of
    /// GameSettings.UiScales. "GamePlay" and "Gameplay" are two different scenes that differ only
    /// in case.
    /// </summary>
    public static TheoryData<string, int, int, float> ScenesScreensAndScales()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (var scene in new[] { "MainMenu", "GamePlay", "Gameplay" })
        {
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
            {
                foreach (var scale in GameSettings.UiScales)
                {
                    data.Add(scene, width, height, scale);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesScreensAndScales))]
    public void The_settings_and_both_key_panels_sit_clear_of_the_top_banner_and_hold_all_their_buttons(string scene, int width, int height, float scale)
    {
        // Screen size and scale are set after the dialog is open, so the rectangles are only right
        // after the Layout call inside the loop.
        var game = OpenSettings(scene);
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        game.World.Ui.Scale = scale;
        if (scene == "MainMenu")
        {
            Assert.True(game.Ads.Manager.View(BannerFormat.Standard).IsShown);
        }

        // The settings dialog is already open and needs no opener. The key panels are opened from
        // it, and Escape closes each one so that the next opener can be pressed.
        foreach (var (dialog, opener) in new[] { ("SettingsDialog", (string?)null), ("BindingsDialog", "KeyBindingsButton"), ("VersusKeysDialog", "VersusKeysButton") })
        {
            if (opener is not null)
            {
                game.Press(opener);
            }

            game.World.Ui.Layout();
            var panel = game.ObjectNamed(dialog).transform.Find("Panel")!.gameObject;
            var canvas = panel.GetComponentInParent<Canvas>()!;
            // Centres the strip at the top: on a canvas 1280 wide it covers x from 480 to 800 and
            // y from 0 to 50.
            var banner = new UiRect((canvas.Size.X - BannerStrip.X) / 2f, 0, BannerStrip.X, BannerStrip.Y);
            var box = panel.GetComponent<RectTransform>()!.drawnRect;
            Assert.False(Overlap(box, banner), $"{dialog} at {box} runs under the banner at {width}x{height}, {scale:P0}");
            foreach (var button in panel.GetComponentsInChildren<Button>())
            {
                var rect = button.targetGraphic!.rectTransform.drawnRect;
                // Only the top and bottom edges are compared; a button running out sideways would
                // pass here.
                Assert.True(rect.y >= box.y && rect.y + rect.height <= box.y + box.height, $"{button.gameObject.name} runs off {dialog}");
            }

            if (opener is not null)
            {
                game.PressKey(Key.Escape);
            }
        }
    }

    [Theory]
    [InlineData("Gameplay")]
    [InlineData("GamePlay")]
    public void The_chosen_quality_is_filled_and_checked_inside_never_ringed_like_the_focus_and_the_others_keep_their_labels_centred(string scene)
    {
        var game = OpenSettings(scene);
        game.Press("QualityMedium");
        game.World.Ui.Layout();
        var chosen = game.ObjectNamed("QualityMedium").GetComponent<Image>()!;
        var others = new[] { "QualityLow", "QualityHigh" }.Select(name => game.ObjectNamed(name).GetComponent<Image>()!).ToArray();

        // The rim has to be well away from yellow: white, for example, lies 0 + 0.14 + 0.8 = 0.94
        // from the focus ring and would pass.
        Assert.True(Distance(chosen.outlineColor!.Value, FocusRing) > 0.5f, $"the chosen rim {chosen.outlineColor} looks like the focus ring");
        Assert.All(others, other =>
        {
            // Equal rim widths and unit scales mean the choice may be told by fill and check mark,
            // not by a thicker rim or a larger button.
            Assert.Equal(other.outlineWidth, chosen.outlineWidth);
            Assert.Equal(Vector3.One, other.transform.localScale);
            Assert.True(Distance(other.color, chosen.color) > 0.3f, "the chosen fill is not told from the others");
            var label = other.transform.Find("Label")!.gameObject.GetComponent<RectTransform>()!.drawnRect;
            Assert.Equal(other.rectTransform.drawnRect.Center.X, label.Center.X, 0.5f);
        });
        Assert.Equal(Vector3.One, chosen.transform.localScale);
        var check = chosen.transform.Find("Chosen")!.gameObject;
        Assert.True(check.activeInHierarchy);
        Assert.True(Inside(check.GetComponent<RectTransform>()!.drawnRect, chosen.rectTransform.drawnRect), "the check is not inside the chosen button");
    }

    private static GameFixture OpenSettings(string scene)
    {
        // The instance is static and outlives a fixture, so it is cleared before the next one is
        // built.
        ShowRings.instance = null;
        var game = new GameFixture();
        game.Start(scene);
        game.OpenSettingsFrom(scene);
        return game;
    }

    /// <summary>
    /// Sums the differences of red, green and blue, so it runs from 0 to 3 for channels between 0
    /// and 1.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.x + inner.width <= outer.x + outer.width && inner.y + inner.height <= outer.y + outer.height;

    /// <summary>
    /// The comparisons are strict, so a panel starting at y = 50 exactly touches the banner without
    /// overlapping it.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
