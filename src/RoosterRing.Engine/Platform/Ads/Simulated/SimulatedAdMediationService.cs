namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>
/// An ad-mediation service that draws its advertisements over the game as overlay canvases in the persistent
/// scene, each marked "TEST AD". It runs between frames on the world's clock, so runs stay repeatable; a
/// full-screen advertisement suspends the world until it closes.
/// </summary>
public sealed class SimulatedAdMediationService : IAdMediationService
{
    private readonly List<SimulatedAdManager> _managers = [];
    private bool _inTick;

    public SimulatedAdMediationService(World world, SimulatedAdSettings settings)
    {
        World = world;
        Settings = settings;
        Mix = settings.MixSeed is { } seed ? new AdOutcomeMix(seed) : null;
        world.BetweenFrames += Tick;
    }

    public bool ExecuteEventsOnMainThread { get; set; }

    public SimulatedAdSettings Settings { get; }

    /// <summary>The seeded outcomes of the full-screen advertisements; null unless the settings ask for a mix.</summary>
    public AdOutcomeMix? Mix { get; }

    /// <summary>The full-screen advertisement now up, if any.</summary>
    public FullScreenAdPanel? FullScreen { get; private set; }

    internal World World { get; }

    public IAdManagerBuilder BuildManager() => new SimulatedAdManagerBuilder(this);

    internal SimulatedAdManager AddManager(Action<bool, string>? listener)
    {
        var manager = new SimulatedAdManager(this, listener);
        _managers.Add(manager);
        return manager;
    }

    /// <summary>
    /// Puts a full-screen advertisement up and holds the game still under it; false while another one is up.
    /// A viewer who gives up early closes it after <paramref name="closedEarlyAfter"/> seconds.
    /// </summary>
    internal bool Open(AdType type, Action? rewarded, float? closedEarlyAfter = null)
    {
        if (FullScreen is not null)
        {
            return false;
        }

        FullScreen = new FullScreenAdPanel(this, type, rewarded, closedEarlyAfter);
        World.Hold(FullScreen);
        return true;
    }

    internal void Closed(FullScreenAdPanel panel)
    {
        if (FullScreen == panel)
        {
            FullScreen = null;
            World.LetGo(panel);
        }
    }

    /// <summary>
    /// Hands an event to its listeners: on the main thread between frames when asked to, otherwise on a thread
    /// of the service's own, as a real service would.
    /// </summary>
    internal void Deliver(Action raise)
    {
        if (!ExecuteEventsOnMainThread)
        {
            Task.Run(raise);
        }
        else if (_inTick)
        {
            raise();
        }
        else
        {
            World.Post(raise);
        }
    }

    private void Tick(float realSeconds)
    {
        _inTick = true;
        try
        {
            // Managers are only ever added; one added by a tick starts ticking next frame.
            var count = _managers.Count;
            for (var i = 0; i < count; i++)
            {
                _managers[i].Tick(realSeconds);
            }

            FullScreen?.Tick(realSeconds);
        }
        finally
        {
            _inTick = false;
        }
    }
}
