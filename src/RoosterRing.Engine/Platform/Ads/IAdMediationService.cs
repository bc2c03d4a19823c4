namespace RoosterRing.Engine.Platform.Ads;

/// <summary>The ad-mediation service of the platform.</summary>
public interface IAdMediationService
{
    /// <summary>When true the service raises its listeners and notifications on the main thread, between frames.</summary>
    bool ExecuteEventsOnMainThread { get; set; }

    IAdManagerBuilder BuildManager();
}
