namespace RoosterRing.Engine.Platform;

/// <summary>
/// The preference store kept as <c>prefs.json</c> in the data folder. Changes are written at the end of the
/// frame that made them; the previous file stays as <c>prefs.json.bak</c>. A damaged file is set aside
/// (never deleted) and its readable values kept over those of the backup; a folder that cannot be written
/// leaves the game running on the values in memory and is tried again now and then.
/// </summary>
public sealed class JsonPreferenceStore : MemoryPreferenceStore
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    public const string DamagedLabel = "damaged";

    /// <summary>What the player reads on screen when saving starts to fail; the log line says why.</summary>
    public const string SaveFailedNotice = "Your progress could not be saved. The game keeps it and tries again; see game.log.";

    /// <summary>Frames between two tries while the folder refuses writes (about two seconds at 60 fps).</summary>
    public const int RetryInterval = 120;

    private readonly ErrorReporter _errors;
    private readonly DataFolderLock? _lock;

    // The content of the main file while it is sound and ours: it becomes the backup at the next write.
    private byte[]? _onDisk;
    private bool _failing;
    private bool _backupFailing;
    private bool _heldByAnother;
    private int _framesUntilRetry;

    /// <summary>A store in <paramref name="folder"/>; with <paramref name="folderLock"/> it writes only while that lock is ours.</summary>
    public JsonPreferenceStore(string folder, ErrorReporter errors, DataFolderLock? folderLock = null)
    {
        _lock = folderLock;
        Folder = Path.GetFullPath(folder);
        FilePath = Path.Combine(Folder, FileName);
        BackupPath = FilePath + BackupSuffix;
        _errors = errors;
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>True while the last write failed and the values live in memory only.</summary>
    public bool IsFailing => _failing;

    public override void Flush()
    {
        if (!Dirty)
        {
            return;
        }

        if (_failing && --_framesUntilRetry > 0)
        {
            return;
        }

        Write();
    }

    public override void FlushNow()
    {
        if (Dirty)
        {
            Write();
        }
    }

    private void Write()
    {
        // A read-only folder was reported when it was locked; the values live in memory.
        if (_lock is { Status: DataFolderLockStatus.ReadOnly })
        {
            return;
        }

        if (_lock is { } held && !held.StillHeld())
        {
            if (!_heldByAnother)
            {
                _errors.Error($"Saved progress: the data folder {Folder} is now held by another game process; "
                    + "this game's progress stays in memory and is not written over that one's.");
                _errors.Notice(SaveFailedNotice);
            }

            _heldByAnother = true;
            _failing = true;
            _framesUntilRetry = RetryInterval;
            return;
        }

        try
        {
            var content = PrefsFileFormat.Write(Values);
            Directory.CreateDirectory(Folder);
            if (Directory.Exists(FilePath) && SetAside(FilePath) is var note && !_failing)
            {
                _errors.Error($"Saved progress: {FileName} is a folder{note}.");
            }

            DurableFile.Replace(FilePath, content);
            var previous = _onDisk;
            _onDisk = content;
            Dirty = false;
            if (_failing)
            {
                _failing = false;
                _errors.Info($"Saved progress is written to {FilePath} again.");
            }

            // The main file is saved whatever becomes of the backup.
            if (previous is not null)
            {
                WriteBackup(previous);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_failing)
            {
                _errors.Error($"Saved progress could not be written to {Folder} ({exception.Message}); "
                    + "the game goes on with the values in memory and tries again.");
                _errors.Notice(SaveFailedNotice);
            }

            _failing = true;
            _framesUntilRetry = RetryInterval;
        }
    }

    private void WriteBackup(byte[] previous)
    {
        try
        {
            DurableFile.Replace(BackupPath, previous);
            _backupFailing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_backupFailing)
            {
                _errors.Error($"Saved progress: the backup {FileName}{BackupSuffix} could not be written ({exception.Message}); {FileName} itself is saved.");
            }

            _backupFailing = true;
        }
    }

    private void Load()
    {
        var main = PrefsFileFormat.ReadFile(FilePath);
        if (main.IsSound)
        {
            ReplaceAll(main.Values);
            _onDisk = main.Bytes;
            return;
        }

        var backup = PrefsFileFormat.ReadFile(BackupPath);
        if (!main.Exists && !backup.Exists)
        {
            return;
        }

        // The main file is the newer one: its readable values win over the backup's.
        var merged = new Dictionary<string, PreferenceValue>(backup.Values, StringComparer.Ordinal);
        foreach (var pair in main.Values)
        {
            merged[pair.Key] = pair.Value;
        }

        ReplaceAll(merged);
        Dirty = merged.Count > 0;
        var story = new List<string>();
        story.Add(main.Exists ? $"{FileName} {main.Problem}{Recover(merged.Count > 0)}" : $"{FileName} is missing");
        if (backup.Exists && !backup.IsSound)
        {
            story.Add($"{FileName}{BackupSuffix} {backup.Problem}{SetAside(BackupPath)}");
        }

        story.Add(Outcome(main, backup));
        _errors.Error("Saved progress: " + string.Join("; ", story) + ".");
    }

    /// <summary>
    /// Sets the damaged main file aside so that a kill at any moment leaves it in place or the recovered values
    /// on disk: a copy goes aside first and the recovered store is renamed over the damaged file.
    /// </summary>
    private string Recover(bool hasValues)
    {
        if (!hasValues || !File.Exists(FilePath) || RegularFile.Read(FilePath, PrefsFileFormat.MaxBytes).Bytes is not { } damaged)
        {
            return SetAside(FilePath);
        }

        string aside;
        try
        {
            aside = DurableFile.CopyAside(FilePath, damaged, DamagedLabel);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $", and it could not be set aside ({exception.Message})";
        }

        Write();
        return _failing
            ? $", copied aside as {Path.GetFileName(aside)} and left in place until the recovered values can be written"
            : $", set aside as {Path.GetFileName(aside)}";
    }

    private static string Outcome(PrefsFileContent main, PrefsFileContent backup)
    {
        var fromMain = main.Values.Count;
        var fromBackup = backup.Values.Keys.Count(k => !main.Values.ContainsKey(k));
        return (fromMain, fromBackup) switch
        {
            (0, 0) => "starting with empty progress",
            (_, 0) => $"kept {fromMain} value(s) read from {FileName}",
            (0, _) => $"restored {fromBackup} value(s) from {FileName}{BackupSuffix}",
            _ => $"kept {fromMain} value(s) read from {FileName} and {fromBackup} more from {FileName}{BackupSuffix}",
        };
    }

    private static string SetAside(string path)
    {
        try
        {
            return $", set aside as {Path.GetFileName(DurableFile.MoveAside(path, DamagedLabel))}";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $", and it could not be set aside ({exception.Message})";
        }
    }
}
