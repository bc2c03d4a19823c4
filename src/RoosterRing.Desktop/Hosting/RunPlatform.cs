using RoosterRing.Desktop.Cli;
using RoosterRing.Engine.Platform;
using RoosterRing.Game;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// The platform of one run: its folders, the data folder lock, the saved progress, link settings and the
/// device. Opened before the world, closed after it (the store flushed last).
/// </summary>
public sealed class RunPlatform : IDisposable
{
    private readonly DataFolderLock _lock;

    private RunPlatform(GamePaths paths, DataFolderLock folderLock, ErrorReporter errors, JsonPreferenceStore store, GameSettings settings, DesktopDeviceServices device)
    {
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

    /// <summary>Opens the platform, or returns the message to show when another game holds the data folder.</summary>
    public static (RunPlatform? Platform, string? Refusal) Open(LaunchOptions options)
    {
        var paths = PathsFor(options) ?? throw new InvalidOperationException(GamePaths.NoHomeProblem);
        var folderLock = DataFolderLock.Acquire(paths.DataFolder, GameIdentity.LockFile);
        if (folderLock.Status == DataFolderLockStatus.InUse)
        {
            folderLock.Dispose();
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

        var device = new DesktopDeviceServices(store, errors, options.Offline);
        return (new RunPlatform(paths, folderLock, errors, store, settings, device), null);
    }

    /// <summary>The folders of the run: the one <c>--data-dir</c> gives, else the user's; null when the user has no usable home.</summary>
    public static GamePaths? PathsFor(LaunchOptions options) =>
        options.DataDir is { } dir ? GamePaths.Under(dir) : GamePaths.ForUser(GameIdentity.Folder);

    public void Dispose()
    {
        Store.FlushNow();
        Device.Dispose();
        _lock.Dispose();
    }
}
