namespace RoosterRing.Engine.Platform.Ads;

/// <summary>Builds a mediation manager; initialising returns it at once and reports completion later.</summary>
public interface IAdManagerBuilder
{
    /// <summary>Called once when initialisation has finished, with its success and an error text ("" on success).</summary>
    IAdManagerBuilder WithInitListener(Action<bool, string> listener);

    IAdManager Initialize();
}
