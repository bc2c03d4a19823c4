namespace RoosterRing.Engine.Platform.Analytics;

/// <summary>The outcome of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    Available,

    /// <summary>No folder was given to keep the events in.</summary>
    UnavailableMissing,

    /// <summary>The events folder may not be written.</summary>
    UnavailablePermission,

    /// <summary>The events folder could not be made or written for another reason.</summary>
    UnavailableOther,
}
