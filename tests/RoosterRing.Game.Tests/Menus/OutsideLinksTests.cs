/*
 * Checks the menu buttons that lead outside the game, and the privacy button, which must stay
 * inside it. Both tests build their own game, step two frames so that the screen is up, press a
 * button by its object name, then compare the device's list of opened links with what the screen
 * shows. The link test takes its cases from Buttons, which varies the settings file and whether
 * the system has an opener. The privacy test walks the panel from opening, through scrolling, to
 * closing.
 */
using RoosterRing.Engine.UI;
using RoosterRing.Game.Menus;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>The outside pages: opened from the links the settings give, and said on screen when that cannot be.</summary>
public class OutsideLinksTests
{
    private const string Links = """{"StorePage": "https://games.example/rr", "DeveloperPage": "https://games.example/maker"}""";

    public static TheoryData<string, string, string?, bool, string?> Buttons => new()
    {
        // screen, button, links in settings.json, an opener on the system, the page opened (null: none)
        { SceneNames.StartScreen, "Rate", Links, true, "https://games.example/rr" },
        { SceneNames.MainMenu, "MoreApps", Links, true, "https://games.example/maker" },
        { SceneNames.MainMenu, "Rate", null, true, null },
        { SceneNames.MainMenu, "MoreApps", null, true, null },
        { SceneNames.MainMenu, "Rate", Links, false, null },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_page_opens_from_its_link_and_a_page_that_cannot_says_why_on_screen(string screen, string button, string? links, bool opener, string? opened)
    {
        // With null links no file is made, and the game starts with null settings; using accepts
        // the null. Otherwise the file lasts until the test ends.
        using var file = links is null ? null : new LinksFile(links);
        var game = new GameFixture(settings: file?.Settings);
        game.Device.HasOpener = opener;
        game.Start(screen);
        game.Step(2);

        game.Press(button);

        // The whole list is compared, so a page opened twice fails as well as one opened when the
        // row says none.
        Assert.Equal(opened is null ? [] : [new Uri(opened)], game.Device.OpenedLinks);
        var notice = game.ObjectNamed("LinkNotice").GetComponent<LinkNotice>()!;
        // A missing address comes before a missing opener, because the first arm ignores the
        // opener. The second arm can spell out the /rr address since the one row without an opener
        // presses Rate.
        var expected = (links, opener) switch
        {
            (null, _) => button == "Rate" ? "No address is set for Rate Us: add \"StorePage\"" : "No address is set for More Games: add \"DeveloperPage\"",
            (_, false) => "Could not open https://games.example/rr: this system has no program to open links.",
            _ => null,
        };
        Assert.Equal(expected is not null, notice.Strip.activeInHierarchy);
        if (expected is not null)
        {
            Assert.StartsWith(expected, notice.Message.text, StringComparison.Ordinal);
            // The extra 0.1 seconds carries the clock just past the time the notice stays up.
            game.StepSeconds(LinkNotice.ShownSeconds + 0.1);
            Assert.False(notice.Strip.activeInHierarchy);
        }
    }

    [Theory]
    [InlineData(SceneNames.StartScreen)]
    [InlineData(SceneNames.MainMenu)]
    public void Privacy_shows_the_policy_in_the_game_scrolls_it_and_closes(string screen)
    {
        var game = new GameFixture();
        game.Start(screen);
        game.Step(2);

        game.Press("PrivacyPolicy");

        Assert.Empty(game.Device.OpenedLinks);
        Assert.True(game.ObjectNamed("PrivacyPanel").activeInHierarchy);
        var scroll = game.ObjectNamed("PrivacyPanel").GetComponent<ScrollingText>()!;
        var text = game.ObjectNamed("PrivacyPanel").transform.Find("Panel/Text")!.gameObject.GetComponent<Text>()!;
        Assert.StartsWith("Rooster Ring keeps everything it knows about you on this computer.", text.text, StringComparison.Ordinal);
        Assert.False(scroll.Up.interactable);
        while (scroll.Down.interactable)
        {
            game.Press("ScrollDown");
        }

        // Scrolling must stop with the last line at the bottom: 30 lines with 10 shown would end
        // with Top at 20.
        Assert.Equal(scroll.LineCount - scroll.ShownLines, scroll.Top);
        Assert.EndsWith("text here.", text.text, StringComparison.Ordinal);
        game.Press("ScrollUp");
        Assert.True(scroll.Down.interactable);

        game.Press("ClosePrivacyPanel");
        Assert.False(game.ObjectNamed("PrivacyPanel").activeInHierarchy);
        Assert.Equal(screen, game.Scene.name);
    }
}
