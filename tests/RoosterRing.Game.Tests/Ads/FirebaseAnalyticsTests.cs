/*
 * Tests how FirebaseAnalytics reports the outcome of the analytics service's dependency check. The
 * check may finish on another thread, so completion and logging are separate steps: a test awaits
 * DependencyReport and then steps the game, which writes the line. The tests replace or configure
 * the service to give each outcome, including one whose storage folder cannot be created.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Analytics;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Ads;

public sealed class FirebaseAnalyticsTests
{
    [Theory]
    [InlineData(DependencyStatus.Available, LogLevel.Info, "Firebase Loaded")]
    [InlineData(DependencyStatus.UnavailablePermission, LogLevel.Error, "Could not resolve all Firebase dependencies: UnavailablePermission")]
    [InlineData(DependencyStatus.UnavailableMissing, LogLevel.Error, "Could not resolve all Firebase dependencies: UnavailableMissing")]
    public async Task The_start_up_logs_the_outcome_of_the_dependency_check_once(DependencyStatus status, LogLevel level, string line)
    {
        var game = new GameFixture();
        // Set before the start, because the check is made during start-up.
        game.Analytics.Status = status;
        game.World.Scenes.Register(new TestScene("Menu"));

        game.Start("Menu");
        game.Step();
        // Waits for the check itself, with a limit so that a lost completion fails the test
        // instead of hanging it.
        await Analytics(game).DependencyReport!.WaitAsync(TimeSpan.FromSeconds(10));
        game.Step(3);

        // Extra frames have run by now, so a line repeated on each frame would break the single
        // match.
        var logged = Assert.Single(game.Log.Lines, l => l.Text.Contains("Firebase", StringComparison.Ordinal));
        Assert.Equal((level, line), (logged.Level, logged.Text));
    }

    [Fact]
    public async Task A_check_completing_on_a_worker_thread_writes_its_line_on_the_main_thread_between_frames()
    {
        // The test decides when the check completes. The option keeps continuations from running
        // inside SetResult on the thread that calls it.
        var gate = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        var game = new GameFixture(addServices: w => w.Services.Add<IAnalyticsService>(new GatedAnalytics(gate.Task)));
        game.World.Scenes.Register(new TestScene("Menu"));
        var writtenOn = 0;
        // Keeps the thread of the latest line, so after the final step it holds the thread that
        // wrote the error.
        game.Log.LineWritten += _ => writtenOn = Environment.CurrentManagedThreadId;

        game.Start("Menu");
        game.Step();
        await Task.Run(() => gate.SetResult(DependencyStatus.UnavailableOther));
        await Analytics(game).DependencyReport!.WaitAsync(TimeSpan.FromSeconds(10));
        // The report is complete, yet nothing may be logged until the game takes its next step.
        Assert.False(game.Log.Contains("Could not resolve all Firebase dependencies: UnavailableOther"));

        // Read after the awaits, since the test may resume on a different thread. The thread that
        // calls Step is the one that counts as the main thread.
        var mainThread = Environment.CurrentManagedThreadId;
        game.Step();

        Assert.True(game.Log.Contains("Could not resolve all Firebase dependencies: UnavailableOther"));
        Assert.Equal(mainThread, writtenOn);
    }

    [Fact]
    public async Task An_unwritable_analytics_folder_costs_one_error_line_and_the_game_runs_on_dropping_events()
    {
        var folder = Directory.CreateTempSubdirectory("rr-firebase-").FullName;
        try
        {
            // A plain file stands where the service needs a folder, so the folder cannot be
            // created and the check fails.
            var blocker = Path.Combine(folder, "state");
            await File.WriteAllTextAsync(blocker, "not a folder");
            // Declared inside the try block, so it is disposed before the finally block deletes
            // the folder.
            using var local = new LocalAnalyticsService(Path.Combine(blocker, "analytics.jsonl"));
            var game = new GameFixture(addServices: w => w.Services.Add<IAnalyticsService>(local));
            game.World.Scenes.Register(new TestScene("Menu"));

            game.Start("Menu");
            game.Step();
            await Analytics(game).DependencyReport!.WaitAsync(TimeSpan.FromSeconds(10));
            // Sent after the failed check: it must be counted as dropped and must not add a second
            // error line.
            AnalyticsEvents.Log(game.World, AnalyticsEvents.StartScene);
            var frame = game.World.Time.frameCount;
            game.Step(10);

            var error = Assert.Single(game.Log.Lines, static l => l.Level == LogLevel.Error);
            Assert.Equal("Could not resolve all Firebase dependencies: UnavailableOther", error.Text);
            Assert.Equal(frame + 10, game.World.Time.frameCount);
            // Waits for pending work first, so that the dropped count read next is final.
            Assert.True(local.Flush(TimeSpan.FromSeconds(10)));
            Assert.Equal(1, local.DroppedCount);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static FirebaseAnalytics Analytics(GameFixture game) =>
        game.ObjectNamed(SplashKeepers.AnalyticsObjectName).GetComponent<FirebaseAnalytics>()!;

    /// <summary>
    /// Hands out the task held by the test as its check and ignores events.
    /// </summary>
    private sealed class GatedAnalytics(Task<DependencyStatus> check) : IAnalyticsService
    {
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => check;

        public void LogEvent(string name)
        {
        }
    }
}
