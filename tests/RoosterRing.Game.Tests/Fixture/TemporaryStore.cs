using RoosterRing.Engine.Platform;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>
/// The real file store in a fresh temp folder, removed afterwards. <see cref="Reopen"/> reads the folder
/// again as the next run of the game would.
/// </summary>
public sealed class TemporaryStore : IDisposable
{
    public TemporaryStore()
    {
        Directory.CreateDirectory(Folder);
        Store = new JsonPreferenceStore(Folder, Errors);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), $"rr-game-{Guid.NewGuid():N}");

    public ErrorReporter Errors { get; private set; } = new();

    public JsonPreferenceStore Store { get; private set; }

    /// <summary>A game on this store, its lines in the world's log.</summary>
    public GameFixture Game(ulong seed = 1) => new(seed, Store, errors: Errors);

    public JsonPreferenceStore Reopen()
    {
        Errors = new ErrorReporter();
        Store = new JsonPreferenceStore(Folder, Errors);
        return Store;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
