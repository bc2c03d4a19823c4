/*
 * Runs the settings dialog of a fight against a real settings file. FightWithSettings ties the
 * loaded GameSettings to the game's quality object and opens the dialog, so pressing a button
 * changes the level and writes the file, and a second load with a second game plays the next run.
 * Other tests cover levels that cannot be read, a damaged file that must stay untouched, and the
 * level chosen at a first start.
 */
using System.Text.Json;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.State;

/// <summary>The fight's quality buttons: the chosen one shows it, and the choice is kept in settings.json for the next run.</summary>
public sealed class GraphicsQualityTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-quality-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    public void Dispose() => File.Delete(_file);

    [Theory]
    [InlineData("QualityLow", 2)]
    [InlineData("QualityMedium", 3)]
    [InlineData("QualityHigh", 4)]
    public void A_quality_button_shows_it_is_chosen_and_the_next_run_starts_at_its_level(string button, int level)
    {
        // The link is there to show that writing the quality keeps what else the file holds.
        File.WriteAllText(_file, """{ "links": { "StorePage": "https://games.example/rr" } }""");
        var game = FightWithSettings(GameSettings.Load(_file, _errors));

        game.Press(button);

        Assert.Equal(level, game.World.Quality.GetQualityLevel());
        Assert.Equal([button], ChosenButtons(game));
        using (var saved = JsonDocument.Parse(File.ReadAllText(_file)))
        {
            // Choosing the level already in use (the default) changes nothing to keep.
            var kept = saved.RootElement.TryGetProperty(GameSettings.GraphicsQualityProperty, out var value) ? value.GetInt32() : QualitySettings.DefaultLevel;
            Assert.Equal(level, kept);
            Assert.Equal("https://games.example/rr", saved.RootElement.GetProperty("links").GetProperty("StorePage").GetString());
        }

        // A second load and a second game share only the file with the first, so the level and the
        // marked button must come from disk.
        var next = GameSettings.Load(_file, _errors);
        var nextGame = FightWithSettings(next);
        Assert.Equal(level, nextGame.World.Quality.GetQualityLevel());
        Assert.Equal([button], ChosenButtons(nextGame));
        Assert.Equal("https://games.example/rr", next.StorePage);
        Assert.Empty(_errors.Lines);
    }

    /// <summary>
    /// The rows are a number outside the accepted levels, a value of the wrong type, and a file
    /// that does not parse.
    /// </summary>
    [Theory]
    [InlineData("""{ "graphicsQuality": 9 }""")]
    [InlineData("""{ "graphicsQuality": "high" }""")]
    [InlineData("{ not json")]
    public void A_level_the_file_cannot_give_leaves_the_default(string content)
    {
        File.WriteAllText(_file, content);

        Assert.Equal(QualitySettings.DefaultLevel, GameSettings.Load(_file, new ErrorReporter()).GraphicsQuality);
    }

    [Fact]
    public void A_damaged_settings_file_is_not_written_over_by_a_quality_choice()
    {
        File.WriteAllText(_file, "{ not json");
        var game = FightWithSettings(GameSettings.Load(_file, _errors));

        // The press still tries to keep the choice. Since the file could not be read, writing it
        // would destroy whatever the player had in it, so its text must stay the same.
        game.Press("QualityLow");

        Assert.Equal("{ not json", File.ReadAllText(_file));
        // Told once, when the file was found unreadable, not again at each change.
        Assert.Contains("left as it is", Assert.Single(_errors.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first start proposes level 1, which no button in the dialog gives, so a result of 1 can
    /// only come from that call. The last row shows that presence decides and not the value: a
    /// stored 0 is kept.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("""{ "links": { "StorePage": "https://games.example/rr" } }""", 1)]
    [InlineData("""{ "graphicsQuality": 4 }""", 4)]
    [InlineData("""{ "graphicsQuality": 3 }""", 3)]
    [InlineData("""{ "graphicsQuality": 0 }""", 0)]
    public void A_first_starts_chosen_level_is_kept_only_when_the_file_holds_none(string? content, int expected)
    {
        if (content is not null)
        {
            File.WriteAllText(_file, content);
        }

        var settings = GameSettings.Load(_file, _errors);
        // Searching the raw text for the property name gives the expected answer for each row, and
        // a null content, meaning no file, counts as false.
        Assert.Equal(content?.Contains(GameSettings.GraphicsQualityProperty, StringComparison.Ordinal) ?? false, settings.HasGraphicsQuality);

        settings.ChooseFirstQuality(1);

        Assert.Equal(expected, settings.GraphicsQuality);
        var next = GameSettings.Load(_file, _errors);
        // Even without a file at the start, the first choice is written, so the next start finds a
        // level and does not choose again.
        Assert.True(next.HasGraphicsQuality);
        Assert.Equal(expected, FightWithSettings(next).World.Quality.GetQualityLevel());
        Assert.Empty(_errors.Lines);
    }

    /// <summary>A ladder fight, as the desktop wires it, with the settings dialog open.</summary>
    private static GameFixture FightWithSettings(GameSettings settings)
    {
        // This field is static and outlives a game, so it is cleared before a new fight is built
        // in the same process.
        ShowRings.instance = null;
        var game = new GameFixture();
        // This must come before the scene starts and the buttons are pressed: it brings the saved
        // level into the game and lets later changes reach the file.
        settings.KeepQuality(game.World.Quality);
        game.Start("GamePlay");
        game.Step(2);
        game.Press("OkButton");
        game.Press("PauseButton");
        game.Press("SettingsButton");
        game.Step();
        return game;
    }

    /// <summary>
    /// A button counts as chosen only when its Chosen child is active and its image has the chosen
    /// style's top colour. Returning all matches lets the tests catch two buttons marked at once.
    /// </summary>
    private static string[] ChosenButtons(GameFixture game) =>
        [.. new[] { "QualityLow", "QualityMedium", "QualityHigh" }.Where(name =>
        {
            var button = game.ObjectNamed(name);
            return button.transform.Find("Chosen")!.gameObject.activeSelf && button.GetComponent<Image>()!.color == UiKit.Colors(ChoiceMarks.ChosenStyle).Top;
        })];
}
