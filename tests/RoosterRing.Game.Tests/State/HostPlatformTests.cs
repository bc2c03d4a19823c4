/*
 * Covers how GameHost ties the preference store, error reporter, device services and settings to a
 * world. Some tests build the host directly from GameHostOptions and look services up in its
 * world; the progress and quit tests play a GameFixture on a TemporaryStore and reopen that store
 * to see what was written.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.State;

public sealed class HostPlatformTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"rr-host-{Guid.NewGuid():N}");

    [Fact]
    public void A_damaged_store_reported_before_the_world_exists_shows_in_its_log_once()
    {
        Directory.CreateDirectory(_folder);
        // The text breaks off inside its second key. The complete pair before the break,
        // TotalEarning 1200, is still expected to be recovered.
        File.WriteAllText(Path.Combine(_folder, JsonPreferenceStore.FileName), "{\"TotalEarning\": 1200, \"Lev");
        var errors = new ErrorReporter();
        // The store is opened before any world exists, so its error can only wait in the reporter.
        // Passing that same reporter to Create lets the line reach the world's log, and Single
        // checks that it is not repeated.
        var store = new JsonPreferenceStore(_folder, errors);

        var host = GameHost.Create(new GameHostOptions { Store = store, Errors = errors });

        var line = Assert.Single(host.World.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.StartsWith("Saved progress: ", line.Text);
        Assert.Equal(1200, host.World.Prefs.GetInt(PrefKeys.TotalEarning));
    }

    [Fact]
    public void Progress_made_in_one_run_is_there_in_the_next()
    {
        using var saves = new TemporaryStore();
        var first = saves.Game();
        Coins.Credit(first.World.Prefs, 1200);
        first.World.Prefs.SetString(PrefKeys.GameOver, PrefValues.LevelComplete);
        // No save is called here: one step after the changes, the reopened store must already hold
        // both values.
        first.Step();

        var next = new GameFixture(store: saves.Reopen(), errors: saves.Errors);

        Assert.Equal((1200, PrefValues.LevelComplete), (Coins.Balance(next.World.Prefs), next.World.Prefs.GetString(PrefKeys.GameOver)));
        Assert.Equal(0, next.Log.ErrorCount);
    }

    [Fact]
    public void Quit_from_the_game_writes_the_store_at_once()
    {
        using var saves = new TemporaryStore();
        var game = saves.Game();
        game.World.Prefs.SetInt(PrefKeys.Levels, 4);

        // No step runs between SetInt and Quit, so the value must be on disk without waiting for a
        // later frame.
        game.World.Services.Get<IDeviceServices>().Quit();

        Assert.Equal(1, game.Device.QuitCount);
        Assert.Equal(4, saves.Reopen().GetInt(PrefKeys.Levels));
    }

    [Fact]
    public void The_world_gets_the_device_and_the_settings()
    {
        var device = new ScriptedDeviceServices(new MemoryPreferenceStore(), new ErrorReporter());
        var settings = GameSettings.Defaults;

        var host = GameHost.Create(new GameHostOptions { Device = device, Settings = settings });

        Assert.Same(device, host.World.Services.Get<IDeviceServices>());
        Assert.Same(settings, host.World.Services.Get<GameSettings>());
    }

    /// <summary>
    /// Empty options still give a working device: it reports a local network, and its refusal of
    /// the file address must arrive as one error in this world's log.
    /// </summary>
    [Fact]
    public void Without_a_device_the_world_gets_a_reachable_scripted_one_that_logs_refusals()
    {
        var host = GameHost.Create(new GameHostOptions());
        var device = host.World.Services.Get<IDeviceServices>();

        device.OpenURL("file:///etc/passwd");

        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, device.internetReachability);
        Assert.Equal(1, host.World.Log.ErrorCount);
    }

    /// <summary>
    /// Only the damaged-store test creates the folder, and Directory.Delete throws on a missing
    /// one, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
