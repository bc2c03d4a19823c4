/*
 * Feeds damaged save files to JsonPreferenceStore and compares the loaded values with what
 * PrefsFileFormat reads from the same bytes. All tests but the oversized-file one go through
 * LoadAndCheck, which writes the main file and an optional backup, loads a store, flushes it and
 * loads a second store over the result. The folder on disk is the only state that passes from one
 * load to the next, so a test that reuses a folder has to empty it in between.
 */
using System.Text;
using CsCheck;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The saved-progress loader fed damaged and hostile files: it never throws, keeps only whole values that a
/// file really held, falls back on the backup, says what happened in one line and writes a sound file after.
/// </summary>
public sealed class HostilePrefsFileTests
{
    /// <summary>
    /// The two saves are drawn independently, so either may hold keys the other lacks. A null Older
    /// means that no backup file is written.
    /// </summary>
    private static readonly Gen<(Dictionary<string, PreferenceValue> Newer, Dictionary<string, PreferenceValue>? Older)> Saves =
        Gen.Select(HostileInput.Progress, HostileInput.Progress, Gen.Bool, static (newer, older, hasBackup) => (newer, hasBackup ? older : null));

    [Fact]
    public void Every_truncation_of_a_real_file_keeps_whole_values_of_that_file_or_the_backup()
    {
        Saves.Sample(save =>
        {
            var sound = PrefsFileFormat.Write(save.Newer);
            var backup = save.Older is null ? null : PrefsFileFormat.Write(save.Older);
            using var folder = new TempFolder();
            // Starts with the empty file and stops one byte short of the whole one. Each length
            // costs a full load, flush and reload, so a sample's cost grows with the size of its
            // save.
            for (var length = 0; length < sound.Length; length++)
            {
                var cut = sound[..length];
                var loaded = LoadAndCheck(folder, cut, backup);

                // No value is half read: whatever the cut file gave is what the whole file said.
                foreach (var (key, value) in PrefsFileFormat.Parse(cut).Values)
                {
                    // A key that the cut file invented fails here too, because the indexer throws
                    // for a key the save never had.
                    Assert.Equal(save.Newer[key], value);
                    // The value from the cut main file must also win over an older one that the
                    // backup has for the same key.
                    Assert.Equal(value, loaded[key]);
                }

                // Without this, the ".damaged-1" file of one cut would still be there for the next
                // and satisfy its set-aside check.
                Clear(folder);
            }
        }, iter: HostileInput.Iterations(12));
    }

    [Fact]
    public void Damaged_files_over_a_backup_never_crash_and_keep_the_old_values()
    {
        // The damage is drawn from the written bytes, so it has to come after the save. The save
        // travels along because its Older half is still needed for the backup.
        var damage = Saves.SelectMany(save =>
        {
            var sound = PrefsFileFormat.Write(save.Newer);
            return HostileInput.Damaged(sound).Select(bytes => (save, bytes));
        });

        damage.Sample(sample =>
        {
            // Newer is dropped on purpose: damage can leave a readable file with other values, so
            // LoadAndCheck judges by the bytes alone.
            var ((_, older), bytes) = sample;
            using var folder = new TempFolder();
            LoadAndCheck(folder, bytes, older is null ? null : PrefsFileFormat.Write(older));
        }, iter: HostileInput.Iterations(300));
    }

    [Fact]
    public void Bytes_that_were_never_a_save_fall_back_on_the_backup_or_empty_progress()
    {
        Gen.Select(HostileInput.Garbage, Saves).Sample((bytes, save) =>
        {
            using var folder = new TempFolder();
            LoadAndCheck(folder, bytes, save.Older is null ? null : PrefsFileFormat.Write(save.Older));
        }, iter: HostileInput.Iterations(300));
    }

    [Fact]
    public void A_fifty_megabyte_file_is_set_aside_unread_and_the_backup_used()
    {
        using var folder = new TempFolder();
        var main = folder.File(JsonPreferenceStore.FileName);
        // The block closes the stream before the store opens the same file.
        using (var stream = File.Create(main))
        {
            stream.Write("{\"TotalEarning\": \""u8);
            // Stretches the file to 50 × 1,048,576 = 52,428,800 bytes without writing them one by
            // one.
            stream.SetLength(50L << 20);
        }

        var backup = PrefsFileFormat.Write(new Dictionary<string, PreferenceValue> { ["TotalEarning"] = PreferenceValue.Of(700) });
        File.WriteAllBytes(main + JsonPreferenceStore.BackupSuffix, backup);

        var errors = new ErrorReporter();
        var store = new JsonPreferenceStore(folder.Path, errors);

        // 700 can only come from the backup, since the main file opens the same key with a string
        // that is never finished.
        Assert.Equal(700, store.GetInt("TotalEarning"));
        var line = Assert.Single(errors.Lines);
        Assert.Contains("too large", line);
        // The unchanged length shows that the large file was moved whole, not cut or rewritten.
        Assert.Equal(50L << 20, new FileInfo(main + ".damaged-1").Length);
    }

    /// <summary>Hand-edited files: the values around the odd one are kept, the odd one named in one line.</summary>
    public static TheoryData<string, byte[], string> EditedFiles => new()
    {
        { "a key given twice", "{\"TotalEarning\": 5, \"Levels\": 2, \"TotalEarning\": 7}"u8.ToArray(), "\"TotalEarning\" more than once" },
        { "a text that is not UTF-8", [.. "{\"PlayerRooster\": \""u8, 0xFF, 0xFE, .. "\", \"TotalEarning\": 7, \"Levels\": 2}"u8], "not valid UTF-8" },
        { "a key that is not UTF-8", [.. "{\""u8, 0xC3, 0x28, .. "\": 1, \"TotalEarning\": 7, \"Levels\": 2}"u8], "not valid UTF-8" },
        { "half a surrogate pair", "{\"PlayerRooster\": \"\\ud800x\", \"TotalEarning\": 7, \"Levels\": 2}"u8.ToArray(), "not valid UTF-8 or Unicode" },
    };

    [Theory]
    [MemberData(nameof(EditedFiles))]
    public void A_hand_edited_file_keeps_every_sound_value_and_names_the_odd_one_in_one_line(string what, byte[] main, string said)
    {
        using var folder = new TempFolder();
        var loaded = LoadAndCheck(folder, main, backup: null);

        // For the key given twice, 5 and then 7, the last value has to win, so each row expects 7
        // and 2.
        Assert.True(loaded.GetValueOrDefault("TotalEarning").Integer == 7 && loaded.GetValueOrDefault("Levels").Integer == 2, $"{what}: {string.Join(", ", loaded)}");
        Assert.Contains(said, PrefsFileFormat.Parse(main).Problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Loads a store from these files and holds what every load must: no crash, one line exactly when the main
    /// file is not sound, every value taken whole from one of the two files, the backup's values kept where the
    /// main file lost them, and after a flush a sound file that loads quietly with the same values.
    /// </summary>
    private static IReadOnlyDictionary<string, PreferenceValue> LoadAndCheck(TempFolder folder, byte[] main, byte[]? backup)
    {
        var mainPath = folder.File(JsonPreferenceStore.FileName);
        File.WriteAllBytes(mainPath, main);
        if (backup is not null)
        {
            File.WriteAllBytes(mainPath + JsonPreferenceStore.BackupSuffix, backup);
        }

        // The expectations come from the format's own parser, so this method tests what the store
        // does with parsed values. The truncation test is the one that compares the parser with
        // the generated save.
        var fromMain = PrefsFileFormat.Parse(main);
        var fromBackup = backup is null ? new Dictionary<string, PreferenceValue>() : PrefsFileFormat.Parse(backup).Values;

        var errors = new ErrorReporter();
        var store = new JsonPreferenceStore(folder.Path, errors);
        var loaded = new Dictionary<string, PreferenceValue>(store.Values, StringComparer.Ordinal);

        // A sound main file must stand alone: a key found only in the backup would break the
        // equality below.
        if (fromMain.IsSound)
        {
            Assert.Empty(errors.Lines);
            Assert.Equal(fromMain.Values.OrderBy(static p => p.Key, StringComparer.Ordinal), loaded.OrderBy(static p => p.Key, StringComparer.Ordinal));
        }
        else
        {
            var line = Assert.Single(errors.Lines);
            Assert.StartsWith("Saved progress: ", line);
            Assert.DoesNotContain('\n', line);
            Assert.True(File.Exists(mainPath + ".damaged-1"), "the damaged file is set aside, not deleted");
            foreach (var (key, value) in loaded)
            {
                // The backup counts only for keys the main file lacks. If main gives 7 and the
                // backup 5 for one key, only 7 passes.
                Assert.True(
                    fromMain.Values.TryGetValue(key, out var m) ? m == value : fromBackup.TryGetValue(key, out var b) && b == value,
                    $"'{key}' = {value} came from neither file");
            }

            foreach (var key in fromBackup.Keys)
            {
                Assert.True(loaded.ContainsKey(key), $"the backup's '{key}' was lost");
            }
        }

        // The flush must come before the second store, which then starts from disk as a restart
        // would. Its own reporter keeps the first load's line out of the count.
        store.FlushNow();
        var restarted = new ErrorReporter();
        var again = new JsonPreferenceStore(folder.Path, restarted);
        Assert.Empty(restarted.Lines);
        Assert.Equal(loaded.OrderBy(static p => p.Key, StringComparer.Ordinal), again.Values.OrderBy(static p => p.Key, StringComparer.Ordinal));
        return loaded;
    }

    private static void Clear(TempFolder folder)
    {
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            File.Delete(file);
        }
    }

    internal static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
