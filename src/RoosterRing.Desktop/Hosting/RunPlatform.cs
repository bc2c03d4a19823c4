using RoosterRing.Desktop.Cli;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// The platform of one run: its folders, the data folder lock, the saved progress, link settings and the
/// device. Opened before the world, closed after it (the store flushed last). A replay's platform reaches nothing
/// of the player's: it runs on the recording's settings in a scratch folder (its data folder too, unless
/// --data-dir names one), removed when the run ends, and opens no links.
/// </summary>
public sealed class RunPlatform : IDisposable
{
    private readonly DataFolderLock _lock;
    private readonly string? _scratch;

    private RunPlatform(GamePaths paths, DataFolderLock folderLock, ErrorReporter errors, JsonPreferenceStore store, GameSettings settings, DesktopDeviceServices device, string? scratch)
    {
        _scratch = scratch;
        Paths = paths;
        _lock = folderLock;
        Errors = errors;
        Store = store;
        Settings = settings;
        Device = device;
    }

    public GamePaths Paths { get; }

    public ErrorReporter Errors { get; }

    public JsonPreferenceStore Store { get; }

    public GameSettings Settings { get; }

    public DesktopDeviceServices Device { get; }

    /// <summary>
    /// Opens the platform, or returns the message to show when another game holds the data folder;
    /// <paramref name="replaying"/> is the start of the recording a replay plays, whose settings the run takes.
    /// </summary>
    public static (RunPlatform? Platform, string? Refusal) Open(LaunchOptions options, Replay.TapeStart? replaying = null)
    {
        var scratch = replaying is null ? null : Directory.CreateTempSubdirectory("rooster-ring-replay-").FullName;
        var paths = (options.DataDir, scratch) switch
        {
            ({ } dir, null) => GamePaths.Under(dir),
            ({ } dir, { } own) => GamePaths.Under(dir) with { ConfigFolder = own },
            (null, { } own) => GamePaths.Under(own),
            _ => PathsFor(options) ?? throw new InvalidOperationException(GamePaths.NoHomeProblem),
        };
        if (replaying?.Settings is { } recorded)
        {
            File.WriteAllBytes(paths.SettingsFile, recorded);
        }

        var folderLock = DataFolderLock.Acquire(paths.DataFolder, GameIdentity.LockFile);
        if (folderLock.Status == DataFolderLockStatus.InUse)
        {
            folderLock.Dispose();
            Remove(scratch);
            return (null, $"{GameIdentity.Title} is already running with the data folder {folderLock.Folder}. Close it first, or start this one with --data-dir and another folder.");
        }

        var errors = new ErrorReporter();
        if (folderLock.Status is DataFolderLockStatus.Unavailable or DataFolderLockStatus.ReadOnly)
        {
            errors.Error(folderLock.Message);
        }

        var store = new JsonPreferenceStore(paths.DataFolder, errors, folderLock);
        var settings = GameSettings.Load(paths.SettingsFile, errors);
        if (options.Rules is { } rules)
        {
            settings.UseFightRulesForThisRun(rules);
        }

        var device = new DesktopDeviceServices(store, errors, options.Offline, opensLinks: scratch is null);
        return (new RunPlatform(paths, folderLock, errors, store, settings, device, scratch), null);
    }

    /// <summary>The folders of the run: the one <c>--data-dir</c> gives, else the user's; null when the user has no usable home.</summary>
    public static GamePaths? PathsFor(LaunchOptions options) =>
        options.DataDir is { } dir ? GamePaths.Under(dir) : GamePaths.ForUser(GameIdentity.Folder);

    public void Dispose()
    {
        Store.FlushNow();
        Device.Dispose();
        _lock.Dispose();
        Remove(_scratch);
    }

    private static void Remove(string? scratch)
    {
        if (scratch is null)
        {
            return;
        }

        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"rooster-ring: --replay: the scratch folder {scratch} could not be removed ({exception.Message}); it is left for the system's temp clean-up.");
        }
    }
}
