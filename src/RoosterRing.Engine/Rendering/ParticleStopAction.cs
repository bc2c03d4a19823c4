namespace RoosterRing.Engine.Rendering;

/// <summary>What a non-looping emitter does once it has finished emitting and its last particle has died.</summary>
public enum ParticleStopAction
{
    None,

    /// <summary>Destroys the emitter's object: a spawned effect removes itself.</summary>
    Destroy,

    /// <summary>Hides the emitter's object.</summary>
    Disable,
}
