/*
 * Blocks writing by putting a plain file where a folder is needed, then follows the notice on
 * screen, the log and the data on disk. The first test does this to the progress store, which
 * tries again as the game steps. The second does it to GameSettings, which tries again at the next
 * changed setting. Both expect one notice and one log line for a run of failures, and nothing lost
 * once the path is free.
 */
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Menus;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.State;

/// <summary>A save that fails is said on screen once, not only in the log, and the next try still saves.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private readonly TemporaryStore _store = new();

    public void Dispose() => _store.Dispose();

    [Fact]
    public void Progress_that_cannot_be_written_is_said_on_screen_once_and_written_when_the_folder_is_back()
    {
        var game = _store.Game().Start(SceneNames.MainMenu);
        game.Step(2);
        var notice = game.ObjectNamed("LinkNotice").GetComponent<LinkNotice>()!;
        // The data folder gone and a file in its place: nothing can be written there.
        Directory.Delete(_store.Folder, recursive: true);
        File.WriteAllText(_store.Folder, "in the way");

        _store.Store.SetInt(PrefKeys.TotalEarning, 23_000);
        game.Step();

        Assert.True(notice.Strip.activeInHierarchy);
        Assert.Equal(JsonPreferenceStore.SaveFailedNotice, notice.Message.text);
        // Waiting just past the display time lets the first notice go away, so a strip seen after
        // the next failure would have to be a new one.
        game.StepSeconds(LinkNotice.ShownSeconds + 0.1);
        _store.Store.SetInt(PrefKeys.TotalEarning, 23_500);
        // Twice the retry interval, counted in game steps, leaves room for at least one more
        // failed write.
        game.Step(JsonPreferenceStore.RetryInterval * 2);
        Assert.False(notice.Strip.activeInHierarchy, "said again while the writes go on failing");

        File.Delete(_store.Folder);
        game.Step(JsonPreferenceStore.RetryInterval + 1);

        Assert.False(_store.Store.IsFailing);
        // Reopening reads from disk, and the value is the later 23,500, so the retry wrote the
        // current state and not the one that first failed.
        Assert.Equal(23_500, _store.Reopen().GetInt(PrefKeys.TotalEarning));
        Assert.Single(game.Errors.Lines, static l => l.StartsWith("Saved progress could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_that_cannot_be_written_are_said_on_screen_once_and_kept_at_the_next_change_that_can_be()
    {
        var folder = Path.Combine(_store.Folder, "config");
        var settings = GameSettings.Load(Path.Combine(folder, "settings.json"), _store.Errors);
        var game = new GameFixture(store: _store.Store, errors: _store.Errors, settings: settings).Start(SceneNames.MainMenu);
        game.Step(2);
        var notice = game.ObjectNamed("LinkNotice").GetComponent<LinkNotice>()!;
        // The config folder has not been created yet, and a file of the same name now stops it
        // from being made.
        File.WriteAllText(folder, "in the way");

        // The setter writes at once, so the notice has its text without a game step in between.
        settings.MasterVolume = 0.4f;
        Assert.Equal(GameSettings.WriteFailedNotice, notice.Message.text);
        game.StepSeconds(LinkNotice.ShownSeconds + 0.1);
        settings.EffectsVolume = 0.3f;
        Assert.False(notice.Strip.activeInHierarchy, "said again while the writes go on failing");

        File.Delete(folder);
        // This changes only the camera shake, but the write carries the whole settings, so the two
        // volumes that failed earlier reach the file with it.
        settings.CameraShake = false;

        var next = GameSettings.Load(Path.Combine(folder, "settings.json"), new ErrorReporter());
        Assert.Equal((0.4f, 0.3f, false), (next.MasterVolume, next.EffectsVolume, next.CameraShake));
        Assert.Single(_store.Errors.Lines, static l => l.Contains("could not be kept", StringComparison.Ordinal));
    }
}
