/*
 * Starts designed menu scenes and reads pixels out of the icon textures on their buttons. One test
 * takes the rim colour of each coloured icon through Edge and measures it against the button face
 * with Distance. The other compares the two vehicle arrows pixel by pixel, one of them mirrored.
 */
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>How the kit's icons read on the menu buttons: coloured ones stand out from their button, paired arrows mirror each other.</summary>
public sealed class IconContrastTests
{
    private static readonly UiIcon[] ColouredIcons = [UiIcon.Coin, UiIcon.Ad, UiIcon.Trophy];

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("PlayerRoosterSelection")]
    [InlineData("PlayerJewelry")]
    public void A_coloured_icon_rims_itself_apart_from_the_button_it_sits_on(string scene)
    {
        // The instance is static, so one left by an earlier test is dropped before the scene
        // starts.
        ShowRings.instance = null;
        var game = new GameFixture();
        game.Start(scene);
        game.Step(2);

        var checkedIcons = 0;
        foreach (var button in game.World.Objects.All.Select(static o => o.GetComponent<Button>()).OfType<Button>())
        {
            // Icons are recognised by reference, so this relies on UiIcons.Get returning the same
            // texture the scene was given. A copy would match nothing.
            if (button.targetGraphic is not { } face || button.transform.Find("Icon")?.gameObject.GetComponent<Image>() is not { sprite: { } sprite }
                || !ColouredIcons.Any(icon => ReferenceEquals(UiIcons.Get(icon), sprite)))
            {
                continue;
            }

            checkedIcons++;
            var edge = Edge(sprite);
            // The distance adds up three channels, so a difference of 0.15 in each gives 0.45 and
            // is just too little.
            Assert.True(Distance(edge, face.color) > 0.45f, $"the icon of {button.gameObject.name} fades into its button ({edge} on {face.color})");
        }

        // Without this the test would pass on a scene where no button matched.
        Assert.True(checkedIcons > 0);
    }

    [Fact]
    public void The_vehicle_arrows_point_opposite_ways_with_the_same_arrow()
    {
        var game = new GameFixture();
        game.Start("VehicleSelection");
        game.Step(2);
        Texture2D Arrow(string button) => game.ObjectNamed(button).transform.Find("Icon")!.gameObject.GetComponent<Image>()!.sprite!;
        var left = Arrow("LeftButton");
        var right = Arrow("RightButton");

        for (var y = 0; y < left.height; y++)
        {
            for (var x = 0; x < left.width; x++)
            {
                // Column 0 is compared with the last column, column 1 with the one before it. Only
                // alpha counts, so the arrows may differ in colour.
                Assert.True(MathF.Abs(left.GetPixel(x, y).a - right.GetPixel(left.width - 1 - x, y).a) < 0.1f, $"the arrows differ at {x}, {y}");
            }
        }
    }

    /// <summary>The colour of the icon's outermost opaque pixel along its middle row.</summary>
    private static Color Edge(Texture2D sprite)
    {
        var y = sprite.height / 2;
        // Scans from the left. First throws when no pixel in the row is above 0.9, so an icon that
        // is empty there fails the test.
        var x = Enumerable.Range(0, sprite.width).First(x => sprite.GetPixel(x, y).a > 0.9f);
        return sprite.GetPixel(x, y);
    }

    /// <summary>
    /// Alpha is left out. With channels from 0 to 1 the result runs from 0 to 3.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
