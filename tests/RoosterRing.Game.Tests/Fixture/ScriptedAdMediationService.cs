using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>
/// An ad service whose test decides when initialisation finishes and whether and when a rewarded
/// advertisement is watched to the end. It records every request.
/// </summary>
public sealed class ScriptedAdMediationService(World world) : IAdMediationService
{
    public bool ExecuteEventsOnMainThread { get; set; }

    /// <summary>When true (the default) a manager's initialisation completes between the next frames.</summary>
    public bool InitializeOnNextFrame { get; set; } = true;

    /// <summary>When true every rewarded advertisement is watched to the end between the next frames.</summary>
    public bool CompleteRewardedOnNextFrame { get; set; }

    public List<ScriptedAdManager> Managers { get; } = [];

    /// <summary>The manager built last (the wrapper's current one).</summary>
    public ScriptedAdManager Manager => Managers.Count > 0 ? Managers[^1] : throw new InvalidOperationException("No manager was built.");

    public IAdManagerBuilder BuildManager() => new Builder(this);

    internal World World => world;

    private sealed class Builder(ScriptedAdMediationService service) : IAdManagerBuilder
    {
        private Action<bool, string>? _listener;

        public IAdManagerBuilder WithInitListener(Action<bool, string> listener)
        {
            _listener = listener;
            return this;
        }

        public IAdManager Initialize()
        {
            var manager = new ScriptedAdManager(service, _listener);
            service.Managers.Add(manager);
            if (service.InitializeOnNextFrame)
            {
                service.World.Post(() => manager.FinishInitialization(true, string.Empty));
            }

            return manager;
        }
    }
}
