using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>The icons that carry their own colours (coin, ad badge, trophy) stand out from the buttons they sit on.</summary>
public sealed class IconContrastTests
{
    private static readonly UiIcon[] ColouredIcons = [UiIcon.Coin, UiIcon.Ad, UiIcon.Trophy];

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("PlayerRoosterSelection")]
    [InlineData("PlayerJewelry")]
    public void A_coloured_icon_rims_itself_apart_from_the_button_it_sits_on(string scene)
    {
        ShowRings.instance = null;
        var game = new GameFixture();
        game.Start(scene);
        game.Step(2);

        var checkedIcons = 0;
        foreach (var button in game.World.Objects.All.Select(static o => o.GetComponent<Button>()).OfType<Button>())
        {
            if (button.targetGraphic is not { } face || button.transform.Find("Icon")?.gameObject.GetComponent<Image>() is not { sprite: { } sprite }
                || !ColouredIcons.Any(icon => ReferenceEquals(UiIcons.Get(icon), sprite)))
            {
                continue;
            }

            checkedIcons++;
            var edge = Edge(sprite);
            Assert.True(Distance(edge, face.color) > 0.45f, $"the icon of {button.gameObject.name} fades into its button ({edge} on {face.color})");
        }

        Assert.True(checkedIcons > 0);
    }

    /// <summary>The colour of the icon's outermost opaque pixel along its middle row.</summary>
    private static Color Edge(Texture2D sprite)
    {
        var y = sprite.height / 2;
        var x = Enumerable.Range(0, sprite.width).First(x => sprite.GetPixel(x, y).a > 0.9f);
        return sprite.GetPixel(x, y);
    }

    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
