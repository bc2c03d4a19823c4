using System.Diagnostics.CodeAnalysis;
using RoosterRing.Engine;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// The built-in player (--autoplay): drives whichever scene is active through that scene's driver,
/// found once in this assembly. A scene without a driver is left alone.
/// </summary>
public sealed class AutoPlayer
{
    private readonly Dictionary<string, ISceneDriver> _drivers;
    private readonly AdWatcher _ads = new();
    private Scene? _current;

    // A trimmed build keeps this assembly whole (the desktop project roots it), so every driver type is there.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game assembly is rooted whole in trimmed builds.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game assembly is rooted whole in trimmed builds.")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "The game assembly is rooted whole in trimmed builds.")]
    public AutoPlayer()
    {
        _drivers = typeof(AutoPlayer).Assembly.GetTypes()
            .Where(static t => !t.IsAbstract && typeof(ISceneDriver).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(static t => (ISceneDriver)Activator.CreateInstance(t)!)
            .ToDictionary(static d => d.SceneName, StringComparer.Ordinal);
    }

    /// <summary>Call before every frame of the world.</summary>
    public void BeforeFrame(World world)
    {
        _ads.BeforeFrame(world);
        var scene = world.Scenes.ActiveScene;
        if (!_drivers.TryGetValue(scene.name, out var driver))
        {
            _current = scene;
            return;
        }

        if (scene != _current)
        {
            _current = scene;
            driver.Enter(world);
        }

        driver.BeforeFrame(world);
    }
}
