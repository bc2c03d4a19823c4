/*
 * Checks how GameSettings.Load reads the links in a settings file. Good links replace their
 * defaults, while a missing file, damaged content or an unacceptable link leaves the defaults in
 * place. Problems are reported to the ErrorReporter as one line per load, and a missing file is no
 * problem at all.
 */
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.State;

public sealed class GameSettingsTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-settings-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    [Fact]
    public void Without_a_file_no_link_is_set_and_nothing_is_said()
    {
        var settings = GameSettings.Load(_file, _errors);

        // The promoted games are taken from the class's own list, so a game added there is covered
        // here too.
        string[] links = [settings.StorePage, settings.DeveloperPage, .. GameSettings.PromotedGames.Select(settings.PromotedGame)];
        Assert.All(links, link => Assert.Equal(string.Empty, link));
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void Links_in_the_file_replace_their_defaults()
    {
        // The comment and the trailing comma are deliberate: strict JSON forbids both, but a file
        // edited by hand may have them. The unknown link name is passed over without a line.
        File.WriteAllText(_file, """
            {
              // the studio moved
              "links": { "StorePage": "https://games.example/rr", "Menzari": "http://games.example/menzari", "Unknown": "https://x.example" },
            }
            """);

        var settings = GameSettings.Load(_file, _errors);

        Assert.Equal(("https://games.example/rr", "http://games.example/menzari"), (settings.StorePage, settings.PromotedGame("Menzari")));
        Assert.Equal(string.Empty, settings.DeveloperPage);
        Assert.Empty(_errors.Lines);
    }

    /// <summary>
    /// The rows are a file cut short, a root that is an array, links given as an array, and content
    /// that is not JSON. The second and third parse as JSON but have the wrong shape, and they
    /// count as damaged too.
    /// </summary>
    [Theory]
    [InlineData("{\"links\": {\"StorePage\": \"https://games.example/rr\"")]
    [InlineData("[\"https://games.example/rr\"]")]
    [InlineData("{\"links\": [\"https://games.example/rr\"]}")]
    [InlineData("\u0000\u0001binary")]
    public void A_damaged_file_keeps_every_default_with_one_line(string content)
    {
        File.WriteAllText(_file, content);

        var settings = GameSettings.Load(_file, _errors);

        Assert.Equal(GameSettings.Defaults.StorePage, settings.StorePage);
        Assert.Single(_errors.Lines);
    }

    [Fact]
    public void A_link_that_is_not_http_or_https_keeps_its_default_with_one_line_for_all()
    {
        // Three links are refused, two for their scheme and one for being a number, yet the good
        // DeveloperPage beside them is still taken.
        File.WriteAllText(_file, """
            {"links": {"StorePage": "file:///etc/passwd", "Dunvell": 5, "Plovrik": "javascript:alert(1)", "DeveloperPage": "https://games.example/privacy"}}
            """);

        var settings = GameSettings.Load(_file, _errors);

        Assert.Equal(GameSettings.Defaults.StorePage, settings.StorePage);
        Assert.Equal(GameSettings.Defaults.PromotedGame("Dunvell"), settings.PromotedGame("Dunvell"));
        Assert.Equal(GameSettings.Defaults.PromotedGame("Plovrik"), settings.PromotedGame("Plovrik"));
        Assert.Equal("https://games.example/privacy", settings.Link("DeveloperPage"));
        var line = Assert.Single(_errors.Lines);
        // One line names the refused links together, in the order the file gives them.
        Assert.Contains("\"StorePage\", \"Dunvell\", \"Plovrik\"", line);
    }

    [Fact]
    public void An_unknown_promoted_game_leads_to_the_makers_page()
    {
        // "StorePage" is the name of a link but not of a promoted game, so the lookup falls back
        // to the developer page.
        Assert.Equal(GameSettings.Defaults.DeveloperPage, GameSettings.Defaults.PromotedGame("StorePage"));
    }

    public void Dispose() => File.Delete(_file);
}
