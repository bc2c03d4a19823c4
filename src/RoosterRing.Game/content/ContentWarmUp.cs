using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Content;

/// <summary>
/// Builds the shared generated content (meshes, cosmetics, textures, sounds, clips) on worker threads while the
/// window opens on the main one, so that the first scene finds it made. The content is made once behind
/// thread-safe lazies, so the workers and the game never build it twice or see it half made.
/// </summary>
public static class ContentWarmUp
{
    public static ContentWarmUpRun Start() => new(Task.WhenAll(
        Task.Run(static () =>
        {
            foreach (var icon in Enum.GetValues<UiIcon>())
            {
                _ = UiIcons.Get(icon);
            }
        }),
        Task.Run(static () => _ = ContentLibrary.Shared),
        Task.Run(static () =>
        {
            _ = RoosterClips.All;
            _ = RoosterControllers.Player;
            _ = RoosterControllers.Enemy;
        })));
}

/// <summary>A warm-up under way.</summary>
public sealed class ContentWarmUpRun(Task work)
{
    /// <summary>
    /// Waits for the worker before the game starts, so that no game code runs beside it. A failure is not thrown
    /// here: the lazy keeps it, and the game meets it where it first uses that content, as it would without the warm-up.
    /// </summary>
    public void WaitUntilDone() => Task.WaitAny(work);
}
