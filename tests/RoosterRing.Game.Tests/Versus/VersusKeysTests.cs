/*
 * Checks how key and pad bindings travel between the settings file, the live input tables and the
 * versus keys dialog. There are three tables, one for single player and one for each seat, and the
 * tests look at the others too when one is changed. GameSettings.Load reads the file and reports
 * what it had to leave out, then KeepBindings and KeepSeatBindings carry the result into the input
 * state. Open does this for a whole game and stops on the settings screen, while the file tests
 * use a bare InputState.
 */
using System.Text.Json;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Versus;

/// <summary>Both seats' bindings are on the settings screen beside the single-player ones, and kept in settings.json under their own names.</summary>
public sealed class VersusKeysTests : IDisposable
{
    /// <summary>
    /// The new GUID gives each test case a file of its own, so cases cannot read each other's
    /// bindings.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-versus-keys-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    /// <summary>
    /// Deleting a file that does not exist is no error, so this also suits a test that never writes
    /// one.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_seat_key_bound_on_the_settings_screen_reaches_that_seat_alone_and_is_kept_and_reset()
    {
        // Single-player Peck gets a key unlike either seat's, so a change that leaks between the
        // tables shows up.
        File.WriteAllText(_file, """{ "keyBindings": { "Peck": ["Q"] } }""");
        var game = Open(GameSettings.Load(_file, _errors));
        game.Press("VersusKeysButton");
        Assert.True(game.ObjectNamed("VersusKeysDialog").activeSelf);
        Assert.Equal("Num 1", Shown(game, "Seat2PeckKey"));

        // Pressing a binding's button makes the screen wait for input, and the next key or pad
        // button becomes the binding.
        game.Press("Seat2PeckKey");
        game.PressKey(Key.Kp5);
        game.Step();
        game.Press("Seat1KickPad");
        game.PressPad(PadButton.FaceDown);
        game.Step();

        var seats = game.World.Input.Seats;
        Assert.Equal([Key.Kp5], seats[1].Bindings.KeysOf(GameActions.Peck));
        Assert.Equal([Key.F], seats[0].Bindings.KeysOf(GameActions.Peck));
        Assert.Equal([PadButton.FaceDown], seats[0].Bindings.PadsOf(GameActions.Kick));
        Assert.Equal([Key.Q], game.World.Input.Bindings.KeysOf(GameActions.Peck));
        Assert.Equal("Num 5", Shown(game, "Seat2PeckKey"));

        // A second game loaded from the same file shows that the bindings were written to disk and
        // not just changed in memory.
        var next = Open(GameSettings.Load(_file, _errors));
        Assert.Equal([Key.Kp5], next.World.Input.Seats[1].Bindings.KeysOf(GameActions.Peck));
        Assert.Equal([PadButton.FaceDown], next.World.Input.Seats[0].Bindings.PadsOf(GameActions.Kick));
        Assert.Equal([Key.Q], next.World.Input.Bindings.KeysOf(GameActions.Peck));

        game.Press("ResetVersusKeys");
        Assert.Equal([Key.Kp1], seats[1].Bindings.KeysOf(GameActions.Peck));
        // The reset must reach the file as well, and must leave the single-player Q there
        // untouched.
        var reset = Open(GameSettings.Load(_file, _errors));
        Assert.Equal([Key.Kp1], reset.World.Input.Seats[1].Bindings.KeysOf(GameActions.Peck));
        Assert.Equal([Key.Q], reset.World.Input.Bindings.KeysOf(GameActions.Peck));
        Assert.Empty(_errors.Lines);
    }

    /// <summary>
    /// An unknown key name, a value that is not text, an action a seat cannot bind and a list of
    /// the wrong kind each count as one entry. In the first row "Nope" and 5 make 2 and Q survives;
    /// in the last, two whole tables are dropped, which also makes 2.
    /// </summary>
    [Theory]
    [InlineData("""{ "seat1KeyBindings": { "Peck": ["Nope", 5, "Q"] } }""", 2, 0)]
    [InlineData("""{ "seat2KeyBindings": { "Confirm": ["Q"], "Fly": ["J"], "Peck": "Q" } }""", 3, 1)]
    [InlineData("""{ "seat1KeyBindings": [1], "seat2PadBindings": "south" }""", 2, 0)]
    public void Seat_binding_entries_the_game_does_not_know_are_left_out_with_one_error_line(string content, int leftOut, int seat)
    {
        File.WriteAllText(_file, content);
        var input = new InputState(GameActions.Set);

        GameSettings.Load(_file, _errors).KeepSeatBindings(input.Seats);

        var line = Assert.Single(_errors.Lines);
        Assert.StartsWith($"Settings: {leftOut} binding entries", line, StringComparison.Ordinal);
        var peck = input.Seats[seat].Bindings.KeysOf(GameActions.Peck);
        // Peck holds Q where the file gave a usable key, as in the first row, and the seat's
        // defaults otherwise.
        Assert.True(peck.SequenceEqual([Key.Q]) || peck.SequenceEqual(GameActions.Set.NewSeatBindings(seat).KeysOf(GameActions.Peck)));
        Assert.DoesNotContain(InputAction.Confirm, input.Seats[1].Bindings.Bound);
        Assert.Empty(input.Seats[1].Bindings.KeysOf(InputAction.Confirm));
        // Loading bad entries must leave a settings file that still parses as a JSON object.
        using var kept = JsonDocument.Parse(File.ReadAllText(_file));
        Assert.Equal(JsonValueKind.Object, kept.RootElement.ValueKind);
    }

    /// <summary>
    /// The action that loses a shared key is left with no key and does not fall back to its
    /// default. The file's choice does not always win: in the last row Peck keeps J although the
    /// file gave it to Kick.
    /// </summary>
    public static TheoryData<string, int, InputAction, Key[], InputAction, Key[]> FileClashes => new()
    {
        // the file, the seat looked at (-1 the single-player table), an action and its keys after the load, another and its keys
        { """{ "seat2KeyBindings": { "MoveLeft": ["A"] } }""", 1, GameActions.MoveLeft, [], GameActions.MoveRight, [Key.Right] },
        { """{ "seat1KeyBindings": { "MoveLeft": ["D"] } }""", 0, GameActions.MoveLeft, [Key.D], GameActions.MoveRight, [] },
        { """{ "keyBindings": { "Kick": ["J"] } }""", -1, GameActions.Peck, [Key.J], GameActions.Kick, [] },
    };

    [Theory]
    [MemberData(nameof(FileClashes))]
    public void A_file_that_binds_one_key_to_two_actions_read_together_is_resolved_at_load_with_one_line(string content, int seat, InputAction first, Key[] firstKeys, InputAction second, Key[] secondKeys)
    {
        File.WriteAllText(_file, content);
        var input = new InputState(GameActions.Set);
        var settings = GameSettings.Load(_file, _errors);

        settings.KeepBindings(input.Bindings);
        settings.KeepSeatBindings(input.Seats);

        // Both kinds of table are filled before one is picked, so the single error line asserted
        // below covers the whole load.
        var table = seat < 0 ? input.Bindings : input.Seats[seat].Bindings;
        Assert.Equal(firstKeys, table.KeysOf(first));
        Assert.Equal(secondKeys, table.KeysOf(second));
        Assert.StartsWith("Settings: ", Assert.Single(_errors.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_key_of_the_other_seat_is_not_bound_and_the_screen_says_whose_it_is()
    {
        var game = Open(GameSettings.Defaults);
        game.Press("VersusKeysButton");

        game.Press("Seat2PeckKey");
        game.PressKey(Key.F);
        game.Step();

        // The refused key leaves both seats as they were: player 2 keeps the default and player 1
        // keeps F.
        Assert.Equal([Key.Kp1], game.World.Input.Seats[1].Bindings.KeysOf(GameActions.Peck));
        Assert.Equal([Key.F], game.World.Input.Seats[0].Bindings.KeysOf(GameActions.Peck));
        Assert.StartsWith("F is player 1's Peck", game.ObjectNamed("VersusKeysDialog").GetComponentsInChildren<Text>().Select(static t => t.text).First(static t => t.Contains("player 1's", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    private static GameFixture Open(GameSettings settings)
    {
        var game = new GameFixture(settings: settings);
        // Bindings go in before the menu starts, so its screens are built with them in place.
        settings.KeepBindings(game.World.Input.Bindings);
        settings.KeepSeatBindings(game.World.Input.Seats);
        game.Start(SceneNames.MainMenu);
        game.Step(2);
        game.Press("SettingsButton");
        return game;
    }

    private static string Shown(GameFixture game, string name) =>
        game.ObjectNamed(name).transform.Find("Label")!.gameObject.GetComponent<Text>()!.text;
}
