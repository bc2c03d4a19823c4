/*
 * Exercises JsonPreferenceStore against real files in a temp folder: saving and reloading, the
 * backup, recovery from damaged files, and writes that fail for a while. Most tests set values,
 * flush, and open a second store on the same folder to see what a restart would find. Stores made
 * by Open share one error reporter, so its line count shows how often the player would be told
 * something. Block and Unblock make the folder unwritable and writable again in the middle of a
 * test.
 */
using System.Text;
using System.Text.Json;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class JsonPreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Messages add up over every Open in a test. A reopening that should not count towards them
    /// gets its own ErrorReporter.
    /// </summary>
    private readonly ErrorReporter _errors = new();

    private string Main => _folder.File(JsonPreferenceStore.FileName);

    private string Backup => Main + JsonPreferenceStore.BackupSuffix;

    [Fact]
    public void Values_survive_a_restart_as_one_json_object_of_numbers_and_strings()
    {
        var store = Open();
        store.SetInt("TotalEarning", 1200);
        store.SetInt("Levels", -3);
        store.SetInt("max", int.MaxValue);
        store.SetString("GameOver", "LevelComplete");
        store.SetString("Russian Rooster", "quote \" backslash \\ newline \n ünïcødé");
        // An empty key with an empty text is a legal entry and must survive as well.
        store.SetString("", "");
        store.Flush();

        var again = Open();

        // Both sides are sorted because the order of entries is not part of what is promised here.
        Assert.Equal(store.Values.OrderBy(p => p.Key, StringComparer.Ordinal), again.Values.OrderBy(p => p.Key, StringComparer.Ordinal));
        using var json = JsonDocument.Parse(File.ReadAllBytes(Main));
        Assert.Equal(JsonValueKind.Number, json.RootElement.GetProperty("TotalEarning").ValueKind);
        Assert.Equal(JsonValueKind.String, json.RootElement.GetProperty("GameOver").ValueKind);
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void Writes_only_when_a_value_changed_and_keeps_the_previous_file_as_backup()
    {
        var store = Open();
        // Nothing has been set yet, so this flush must not even create the file.
        store.Flush();
        Assert.False(File.Exists(Main));

        store.SetInt("Levels", 1);
        store.Flush();
        var first = File.ReadAllBytes(Main);
        // With the file gone, any write becomes visible: setting Levels to 1 again is no change,
        // so the flush must not bring it back.
        File.Delete(Main);

        store.SetInt("Levels", 1);
        store.Flush();
        Assert.False(File.Exists(Main));

        store.SetInt("Levels", 2);
        store.Flush();
        // The main file does not exist when this flush starts, so the backup's bytes cannot come
        // from copying it at that moment.
        Assert.Equal(first, File.ReadAllBytes(Backup));
        Assert.Equal(2, Open().GetInt("Levels"));
    }

    // Name, main file (null: none), backup (null: none), values expected after loading in key order.
    public static TheoryData<string, byte[]?, byte[]?, string> DamagedFiles => new()
    {
        { "truncated", Utf8("{\"TotalEarning\": 1200, \"Levels\": 3, \"GameOver\": \"Lev"), null, "Levels=3 TotalEarning=1200" },
        { "cut inside a number", Utf8("{\"Levels\": 3, \"TotalEarning\": 12"), null, "Levels=3" },
        { "empty", [], null, "" },
        { "blank", Utf8("  \n "), null, "" },
        { "array", Utf8("[1, 2, 3]"), null, "" },
        { "bare string", Utf8("\"TotalEarning\""), null, "" },
        { "binary", [0xFF, 0xFE, 0x00, 0x7B, 0x01], null, "" },
        { "bad utf-8 in a text", [.. Utf8("{\"a\": 1, \"b\": \""), 0xC3, 0x28, .. Utf8("\"}")], null, "a=1" },
        { "trailing junk", Utf8("{\"Levels\": 2} {\"Levels\": 9}"), null, "Levels=2" },
        {
            "wrong kinds",
            Utf8("{\"f\": 1.5, \"e\": 1e3, \"t\": true, \"n\": null, \"a\": [1], \"o\": {\"x\": 1}, \"big\": 4294967296, \"low\": -2147483649, \"ok\": 7, \"s\": \"x\"}"),
            null,
            "ok=7 s=x"
        },
        { "too large", Utf8("{\"a\": \"" + new string('x', (int)PrefsFileFormat.MaxBytes) + "\"}"), null, "" },
        { "truncated over a sound backup", Utf8("{\"TotalEarning\": 900, \"Lev"), Utf8("{\"TotalEarning\": 500, \"Levels\": 4, \"UK\": 1}"), "Levels=4 TotalEarning=900 UK=1" },
        { "empty over a sound backup", [], Utf8("{\"Levels\": 4}"), "Levels=4" },
        { "missing with a backup", null, Utf8("{\"Levels\": 4, \"GameOver\": \"Crash\"}"), "GameOver=Crash Levels=4" },
        { "both damaged", Utf8("{\"a\": 1, "), Utf8("{\"b\": 2, \"c\": tru"), "a=1 b=2" },
    };

    /// <summary>
    /// The main file wins over the backup key by key. In "truncated over a sound backup" the main
    /// file yields TotalEarning=900 and loses the cut "Lev"; the backup then adds Levels=4 and
    /// UK=1, while its older TotalEarning=500 is ignored. Numbers that are fractional, in exponent
    /// form or outside the int range are dropped, as are values of other kinds, without losing
    /// their neighbours.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_keeps_what_it_can_is_set_aside_and_says_so_once(string name, byte[]? main, byte[]? backup, string expected)
    {
        // A null content leaves the file missing, which differs from the empty array that makes a
        // file of zero bytes.
        Put(Main, main);
        Put(Backup, backup);

        var store = Open();

        Assert.Equal(expected, Describe(store));
        // One line is expected even when both files are damaged.
        Assert.True(_errors.Lines.Count == 1, $"{name}: {string.Join(" | ", _errors.Lines)}");
        Assert.StartsWith("Saved progress: ", _errors.Lines[0]);
        if (main is not null)
        {
            // The damaged file is kept byte for byte, including the part that could not be read.
            Assert.Equal(main, File.ReadAllBytes(Main + ".damaged-1"));
        }

        // The parser itself decides whether the backup counts as damaged, so a sound backup must
        // not be set aside even when the main file is.
        var backupDamaged = backup is not null && !PrefsFileFormat.Parse(backup).IsSound;
        Assert.Equal(backupDamaged, File.Exists(Backup + ".damaged-1"));

        // The first flush writes a sound file with what was kept, and a restart reads it without complaint.
        store.Flush();
        var reopened = new JsonPreferenceStore(_folder.Path, new ErrorReporter());
        Assert.Equal(expected, Describe(reopened));
    }

    [Fact]
    public void Setting_aside_never_overwrites_an_earlier_damaged_file()
    {
        // The first number is already taken, so the new damaged file has to move on to the next
        // one.
        File.WriteAllText(Main + ".damaged-1", "older");
        File.WriteAllText(Main, "{");

        Open();

        Assert.Equal("older", File.ReadAllText(Main + ".damaged-1"));
        Assert.Equal("{", File.ReadAllText(Main + ".damaged-2"));
    }

    [Fact]
    public void A_sound_file_with_a_byte_order_mark_loads_quietly()
    {
        // The preamble is the three bytes EF BB BF, which must not be mistaken for damage.
        File.WriteAllBytes(Main, [.. Encoding.UTF8.Preamble, .. Utf8("{\"Levels\": 5}")]);

        Assert.Equal(5, Open().GetInt("Levels"));
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void An_unwritable_folder_says_so_once_keeps_the_values_and_writes_them_when_it_can()
    {
        var store = Open();
        Block();

        store.SetInt("TotalEarning", 700);
        // The loop is long enough for several retries to fall due. Setting a new Levels after each
        // flush keeps something unsaved throughout, yet the repeated failures may add only one
        // line.
        for (var frame = 0; frame < JsonPreferenceStore.RetryInterval * 3; frame++)
        {
            store.Flush();
            store.SetInt("Levels", frame);
        }

        Assert.True(store.IsFailing);
        Assert.Single(_errors.Lines);
        Assert.Equal(700, store.GetInt("TotalEarning"));

        Unblock();
        // A full interval of flushes is enough for the next retry to come due, wherever in its
        // wait the store was when the folder came back.
        for (var frame = 0; frame < JsonPreferenceStore.RetryInterval; frame++)
        {
            store.Flush();
        }

        Assert.False(store.IsFailing);
        // The failure gave the first line and the recovery gives the second.
        Assert.Equal(2, _errors.Lines.Count);
        Assert.Equal(700, new JsonPreferenceStore(_folder.Path, new ErrorReporter()).GetInt("TotalEarning"));
    }

    [Fact]
    public void Flush_now_writes_at_once_while_a_failed_write_waits_for_its_retry()
    {
        var store = Open();
        Block();
        store.SetInt("TotalEarning", 300);
        store.Flush();
        Unblock();

        // The folder is writable again, but the earlier failure has started a wait counted in
        // flushes, so this one does not try. FlushNow ignores that wait.
        store.Flush();
        Assert.False(File.Exists(Main));
        store.FlushNow();

        Assert.Equal(300, new JsonPreferenceStore(_folder.Path, new ErrorReporter()).GetInt("TotalEarning"));
    }

    /// <summary>A file where the data folder was: nothing can be written there, even by root.</summary>
    private void Block()
    {
        // The folder has to go first, since a file cannot take a path that a folder still holds.
        // Anything saved in it is lost.
        Directory.Delete(_folder.Path, recursive: true);
        File.WriteAllText(_folder.Path, "in the way");
    }

    private void Unblock()
    {
        File.Delete(_folder.Path);
        Directory.CreateDirectory(_folder.Path);
    }

    [Fact]
    public void A_missing_data_folder_is_created_at_the_first_write()
    {
        // Two levels are missing, so creating just the last one would not do.
        var nested = Path.Combine(_folder.Path, "new", "data");
        var store = new JsonPreferenceStore(nested, _errors);

        store.SetInt("Levels", 1);
        store.Flush();

        Assert.True(File.Exists(Path.Combine(nested, JsonPreferenceStore.FileName)));
        Assert.Empty(_errors.Lines);
    }

    public void Dispose() => _folder.Dispose();

    private JsonPreferenceStore Open() => new(_folder.Path, _errors);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static void Put(string path, byte[]? content)
    {
        if (content is not null)
        {
            File.WriteAllBytes(path, content);
        }
    }

    /// <summary>
    /// Gives "Levels=3 TotalEarning=1200" for two numbers and an empty string for an empty store.
    /// Ordinal order puts capitals before small letters, which the expected texts must follow. A
    /// null Text marks an integer entry.
    /// </summary>
    private static string Describe(MemoryPreferenceStore store) => string.Join(" ",
        store.Values.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value.Text ?? p.Value.Integer.ToString(System.Globalization.CultureInfo.InvariantCulture)}"))
        .Trim();
}
