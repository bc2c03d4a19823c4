namespace RoosterRing.Engine.Platform.Ads;

/// <summary>Raises a service's notification to its listeners one by one, so that a listener that throws costs one error line and no other listener.</summary>
public static class AdEvents
{
    public static void Raise(World world, Action? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            var action = (Action)handler;
            world.Lifecycle.RunGuarded(action.Target ?? world, action.Method.Name, action);
        }
    }
}
