namespace RoosterRing.Engine.Animation;

/// <summary>A component the animation step advances: a controller or a clip player.</summary>
internal interface IAnimationStepper
{
    /// <summary>Bumped whenever playback is restarted or switched, so a pass can tell that an event receiver changed it.</summary>
    int PlaybackVersion { get; }

    void Advance(float deltaTime);
}
