using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.State;

/// <summary>
/// Settings files a player edited by hand into something odd: each is read without an exception, at load and
/// again when a later change is written, and said in one line.
/// </summary>
public sealed class EditedSettingsFileTests : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-edited-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    /// <summary>The file's bytes, the master volume and the Confirm keys read from it, and what its one line says.</summary>
    public static TheoryData<string, byte[], float, Key, string> Files => new()
    {
        { "a value given twice", "{\"masterVolume\": 0.5, \"masterVolume\": 0.2}"u8.ToArray(), 0.2f, Key.Enter, "\"masterVolume\"" },
        { "an action given twice", "{\"masterVolume\": 0.5, \"keyBindings\": {\"Confirm\": [\"Enter\"], \"Confirm\": [\"Y\"]}}"u8.ToArray(), 0.5f, Key.Y, "\"keyBindings.Confirm\"" },
        { "a byte that is not UTF-8", [.. "{\"masterVolume\": 0.5, \"note\": \""u8, 0xFF, .. "\"}"u8], 1f, Key.Enter, "not valid UTF-8" },
        { "a name that is not UTF-8", [.. "{\"masterVolume\": 0.5, \""u8, 0xC3, 0x28, .. "\": 1}"u8], 1f, Key.Enter, "not valid UTF-8" },
        { "half a surrogate pair in a link", "{\"masterVolume\": 0.5, \"links\": {\"StorePage\": \"https://a.example/\\ud800\"}}"u8.ToArray(), 1f, Key.Enter, "not valid UTF-8 or Unicode" },
        { "half a surrogate pair in a binding", "{\"masterVolume\": 0.5, \"keyBindings\": {\"Confirm\": [\"\\udc00\"]}}"u8.ToArray(), 1f, Key.Enter, "not valid UTF-8 or Unicode" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void An_odd_file_is_read_whole_with_one_line_and_a_later_change_is_written_without_a_crash(string what, byte[] content, float volume, Key confirm, string said)
    {
        File.WriteAllBytes(_file, content);
        var bindings = GameActions.NewBindings();

        var settings = GameSettings.Load(_file, _errors);
        settings.KeepBindings(bindings);
        settings.CameraShake = false;

        Assert.True(settings.MasterVolume == volume, $"{what}: master volume {settings.MasterVolume}");
        Assert.Equal([confirm], bindings.KeysOf(InputAction.Confirm));
        var line = Assert.Single(_errors.Lines);
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.StartsWith("Settings: ", line, StringComparison.Ordinal);
        Assert.DoesNotContain("links", line, StringComparison.Ordinal);
    }

    /// <summary>The same files without the Confirm keys, which the running game's own bindings write over.</summary>
    public static TheoryData<string, byte[], float, string> EditedFiles()
    {
        var rows = new TheoryData<string, byte[], float, string>();
        foreach (var row in Files)
        {
            rows.Add((string)row[0], (byte[])row[1], (float)row[2], (string)row[4]);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(EditedFiles))]
    public void A_file_edited_under_the_running_game_is_read_again_at_the_next_change_without_a_crash(string what, byte[] content, float volume, string said)
    {
        var settings = GameSettings.Load(_file, _errors);
        var bindings = GameActions.NewBindings();
        settings.KeepBindings(bindings);
        File.WriteAllBytes(_file, content);

        settings.FullScreen = true;
        bindings.Bind(GameActions.Peck, Key.Q);
        settings.KeepWindowPlace(10, 20, 800, 600);

        // A repeated name (said as the name in quotes) leaves the file readable; bad text does not.
        var readable = said.StartsWith('"');
        if (readable)
        {
            // The last value stays in the file beside the changes, and nothing needs saying at a save.
            Assert.Empty(_errors.Lines);
            var next = GameSettings.Load(_file, _errors);
            var nextBindings = GameActions.NewBindings();
            next.KeepBindings(nextBindings);
            Assert.Equal((volume, true, (10, 20)), (next.MasterVolume, next.FullScreen, next.WindowPosition));
            Assert.Equal([Key.Q], nextBindings.KeysOf(GameActions.Peck));
            Assert.Equal([Key.Enter], nextBindings.KeysOf(InputAction.Confirm));
        }
        else
        {
            // Unreadable: left as it was, and said once however many changes came after.
            Assert.True(content.SequenceEqual(File.ReadAllBytes(_file)), $"{what}: the file was written over");
            Assert.Contains(said, Assert.Single(_errors.Lines), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_folder_left_at_the_temp_name_is_stepped_around_and_the_change_kept()
    {
        var temp = _file + DurableFile.TempSuffix;
        Directory.CreateDirectory(temp);
        File.WriteAllText(Path.Combine(temp, "inner.txt"), "not ours");
        try
        {
            GameSettings.Load(_file, _errors).MasterVolume = 0.3f;

            Assert.Equal(0.3f, GameSettings.Load(_file, _errors).MasterVolume);
            Assert.Equal("not ours", File.ReadAllText(Path.Combine(temp, "inner.txt")));
            Assert.Empty(_errors.Lines);
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    public void Dispose() => File.Delete(_file);
}
