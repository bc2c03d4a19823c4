namespace RoosterRing.Engine.Navigation;

/// <summary>Moves the navigation agents of one world each frame.</summary>
public sealed class NavigationSystem
{
    internal void Step(float deltaTime)
    {
    }
}
