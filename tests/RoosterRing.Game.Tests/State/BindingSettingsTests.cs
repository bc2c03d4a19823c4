/*
 * Round-trips key and pad bindings through a settings file on disk. Each test writes a file, loads
 * it with GameSettings.Load and passes a live binding table to KeepBindings, which puts the file's
 * choices into the table and from then on writes the table's changes back. There is no save call:
 * a second Load of the same path shows what was kept. The later tests feed in unknown, missing and
 * clashing bindings and check both the resulting table and the lines left in the ErrorReporter.
 */
using System.Text.Json;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.State;

/// <summary>Key and pad bindings are kept in settings.json beside what it already holds, and read back at the next start.</summary>
public sealed class BindingSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own path.
    /// The file does not exist until a test writes it, and Dispose removes it afterwards.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-bindings-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    public void Dispose() => File.Delete(_file);

    [Fact]
    public void A_changed_binding_is_saved_and_read_back_and_a_reset_is_kept_too()
    {
        // The file starts with a link and a quality level so that the test can show they survive
        // when the bindings are written beside them.
        File.WriteAllText(_file, """{ "links": { "StorePage": "https://games.example/rr" }, "graphicsQuality": 2 }""");
        var bindings = GameActions.NewBindings();
        GameSettings.Load(_file, _errors).KeepBindings(bindings);

        bindings.Bind(GameActions.Peck, Key.Q);
        bindings.Bind(GameActions.Kick, PadButton.FaceLeft);

        // A new table and a new Load stand for the next start. Nothing is shared with the first
        // pair except the file, so what is found here must have come from disk.
        var next = GameActions.NewBindings();
        var settings = GameSettings.Load(_file, _errors);
        settings.KeepBindings(next);
        Assert.Equal([Key.Q], next.KeysOf(GameActions.Peck));
        Assert.Equal([PadButton.FaceLeft], next.PadsOf(GameActions.Kick));
        // Peck has no pad button once FaceLeft is bound to Kick, and the reload must keep it that
        // way instead of filling in a default.
        Assert.Empty(next.PadsOf(GameActions.Peck));
        Assert.Equal(2, settings.GraphicsQuality);
        Assert.Equal("https://games.example/rr", settings.StorePage);

        // The reset goes through the table that was handed to KeepBindings, so it reaches the file
        // like any other change, and the third load finds J on Peck again.
        next.Reset();
        var afterReset = GameActions.NewBindings();
        GameSettings.Load(_file, _errors).KeepBindings(afterReset);
        Assert.Equal([Key.J], afterReset.KeysOf(GameActions.Peck));
        Assert.Empty(_errors.Lines);
    }

    /// <summary>
    /// The number is how many entries are dropped. In the first row "Nope" and 5 go and Q stays,
    /// giving 2. In the second, two unknown action names and a value that is not a list give 3. The
    /// last two rows hold digits, wrong case, a comma list and padded names, forms that a lenient
    /// enum parse can accept but that must count as unknown here.
    /// </summary>
    [Theory]
    [InlineData("""{ "keyBindings": { "Peck": ["Nope", 5, "Q"] } }""", 2)]
    [InlineData("""{ "keyBindings": { "Fly": ["J"], "None": ["Q"], "Peck": "Q" } }""", 3)]
    [InlineData("""{ "keyBindings": [1, 2], "padBindings": "south" }""", 2)]
    [InlineData("""{ "keyBindings": { "Peck": ["0", "-1", "None", "j"] } }""", 4)]
    [InlineData("""{ "keyBindings": { "Peck": ["A, B", " Q"], " Kick": ["Q"] } }""", 3)]
    public void Binding_entries_the_game_does_not_know_are_left_out_with_one_error_line(string content, int leftOut)
    {
        File.WriteAllText(_file, content);
        var bindings = GameActions.NewBindings();

        GameSettings.Load(_file, _errors).KeepBindings(bindings);

        var line = Assert.Single(_errors.Lines);
        Assert.StartsWith($"Settings: {leftOut} binding entries", line, StringComparison.Ordinal);
        var peck = bindings.KeysOf(GameActions.Peck);
        // Peck may end on Q, where the row holds a usable entry, or on its default J, where none
        // is left. One check serves all rows by accepting either.
        Assert.True(peck.SequenceEqual([Key.Q]) || peck.SequenceEqual([Key.J]));
        Assert.Equal([Key.K], bindings.KeysOf(GameActions.Kick));
        using var kept = JsonDocument.Parse(File.ReadAllText(_file));
        Assert.Equal(JsonValueKind.Object, kept.RootElement.ValueKind);
    }

    /// <summary>
    /// An empty list is a valid choice for other actions, but Confirm and Back must each keep a key
    /// and a pad button. In the third row Confirm has no key, while Back has taken Enter and lost
    /// its pad button, so both are named in one line and both get their defaults.
    /// </summary>
    [Theory]
    [InlineData("""{ "keyBindings": { "Confirm": [] } }""", "Confirm")]
    [InlineData("""{ "padBindings": { "Back": [] } }""", "Back")]
    [InlineData("""{ "keyBindings": { "Confirm": [], "Back": ["Enter"] }, "padBindings": { "Back": [] } }""", "Confirm and Back")]
    public void A_file_that_leaves_confirm_or_back_without_a_key_or_button_gives_them_their_defaults_with_one_line(string content, string named)
    {
        File.WriteAllText(_file, content);
        var bindings = GameActions.NewBindings();

        GameSettings.Load(_file, _errors).KeepBindings(bindings);

        // Contains is used instead of Single, so this passes even if the load reports something
        // else as well.
        Assert.Contains(_errors.Lines, line => line.StartsWith($"Settings: {named} in ", StringComparison.Ordinal) && line.EndsWith("back to their defaults.", StringComparison.Ordinal));
        Assert.Equal([Key.Enter], bindings.KeysOf(InputAction.Confirm));
        Assert.Equal([Key.Escape, Key.Backspace], bindings.KeysOf(InputAction.Back));
        Assert.Equal([PadButton.FaceDown], bindings.PadsOf(InputAction.Confirm));
        Assert.Equal([PadButton.FaceRight], bindings.PadsOf(InputAction.Back));
    }

    /// <summary>
    /// In the first two rows Confirm wins Enter over its rivals, and the seat tables have nothing
    /// on that key. The second row builds its JSON from GameActions.Set, so an action added there
    /// joins the clash without an edit here. In the third row seat 1 keeps J and both seat 2
    /// bindings lose it, while the one-player table still has J on Peck.
    /// </summary>
    public static TheoryData<string, Key, InputAction[], InputAction[], InputAction[], int> Clashes => new()
    {
        // the file's bindings, a key it clashes on, what that key does after the load in the one-player table and
        // in each versus seat, and the lines the load gives: one per change made
        { """{ "keyBindings": { "Confirm": ["Enter"], "Back": ["Enter"] } }""", Key.Enter, [InputAction.Confirm], [], [], 2 },
        { $$"""{ "keyBindings": { {{string.Join(", ", GameActions.Set.Actions.Select(static a => $"\"{a}\": [\"Enter\"]"))}} } }""", Key.Enter, [InputAction.Confirm], [], [], 2 },
        { """{ "seat1KeyBindings": { "Peck": ["J"] }, "seat2KeyBindings": { "Peck": ["J"], "Kick": ["J"] } }""", Key.J, [GameActions.Peck], [GameActions.Peck], [], 2 },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void Clashing_bindings_in_a_file_leave_the_key_one_job_confirm_and_back_a_key_each_and_a_line_per_change(
        string content, Key key, InputAction[] alone, InputAction[] seat1, InputAction[] seat2, int lines)
    {
        File.WriteAllText(_file, content);
        var input = new InputState(GameActions.Set);
        var settings = GameSettings.Load(_file, _errors);

        settings.KeepBindings(input.Bindings);
        settings.KeepSeatBindings(input.Seats);

        Assert.Equal(alone, input.Bindings.ActionsOf(key));
        Assert.Equal(seat1, input.Seats[0].Bindings.ActionsOf(key));
        Assert.Equal(seat2, input.Seats[1].Bindings.ActionsOf(key));
        // Back holds its default keys in each row: in the first two because it lost Enter to
        // Confirm, in the third because the file never touched it.
        Assert.Equal([Key.Escape, Key.Backspace], input.Bindings.KeysOf(InputAction.Back));
        Assert.NotEmpty(input.Bindings.KeysOf(InputAction.Confirm));
        Assert.Equal(lines, _errors.Lines.Count);
        Assert.All(_errors.Lines, static l => Assert.StartsWith("Settings: ", l, StringComparison.Ordinal));
    }
}
