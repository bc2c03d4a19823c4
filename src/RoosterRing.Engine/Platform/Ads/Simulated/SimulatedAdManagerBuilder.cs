/*
 * Collects an optional initialisation listener, the last one given replacing any before it, and
 * has the service create and register the manager.
 */
namespace RoosterRing.Engine.Platform.Ads.Simulated;

internal sealed class SimulatedAdManagerBuilder(SimulatedAdMediationService service) : IAdManagerBuilder
{
    private Action<bool, string>? _listener;

    public IAdManagerBuilder WithInitListener(Action<bool, string> listener)
    {
        _listener = listener;
        return this;
    }

    public IAdManager Initialize() => service.AddManager(_listener);
}
