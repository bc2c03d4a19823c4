using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// What losing the window's focus does: every held key and the pointer are let go, and a fight freezes under
/// its "Paused" overlay (without pressing its pause button, which would show an ad).
/// </summary>
public static class FocusLoss
{
    public static void Apply(World world)
    {
        world.Input.LoseFocus();
        FocusPause.Apply(world);
    }
}
