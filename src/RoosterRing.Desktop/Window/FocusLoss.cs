using RoosterRing.Engine;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// What losing the window's focus does: every held key and the pointer are let go, and the buttons that
/// stand for pausing (a fight's pause button) are pressed, if they can be pressed now.
/// </summary>
public static class FocusLoss
{
    public static void Apply(World world)
    {
        world.Input.LoseFocus();
        world.Ui.Layout();
        foreach (var button in world.Ui.ClickableButtons())
        {
            if (button.pressOnFocusLoss)
            {
                button.Press();
            }
        }
    }
}
