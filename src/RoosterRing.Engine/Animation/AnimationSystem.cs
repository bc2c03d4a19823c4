namespace RoosterRing.Engine.Animation;

/// <summary>Advances the animation controllers and clip players of one world each frame.</summary>
public sealed class AnimationSystem
{
    internal void Step(float deltaTime)
    {
    }
}
