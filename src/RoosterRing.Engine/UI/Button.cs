using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.UI;

public enum ButtonVisualState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// A clickable control: the pointer, a tap, its shortcut action, or confirm while it has the focus press it, but only while it is shown,
/// enabled and interactable.
/// </summary>
public sealed class Button : Behaviour
{
    public bool interactable { get; set; } = true;

    public UiEvent onClick { get; } = new();

    /// <summary>The graphic tinted by the button's state; its rectangle is the button's hit area.</summary>
    public Image? targetGraphic { get; set; }

    public Color normalColor { get; set; } = Color.white;

    public Color highlightedColor { get; set; } = new(1.08f, 1.08f, 1.08f);

    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color disabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.75f);

    /// <summary>The action that presses this button (back, pause, a game's own ...), set by the scene; its keys come from the bindings.</summary>
    public InputAction shortcut { get; set; } = InputAction.None;

    /// <summary>While this button shows, losing the window's focus freezes the world under a "Paused" overlay (a fight's pause button).</summary>
    public bool freezesOnFocusLoss { get; set; }

    public ButtonVisualState State { get; internal set; }

    /// <summary>Whether a press would be taken now.</summary>
    public bool IsClickable => interactable && isActiveAndEnabled;

    /// <summary>Presses the button as the player would; nothing happens when it cannot be pressed.</summary>
    public bool Press()
    {
        if (!IsClickable || World is not { } world)
        {
            return false;
        }

        world.Lifecycle.RunGuarded(this, "onClick", onClick.Invoke);
        return true;
    }

    /// <summary>The multiplier for the target graphic's colour in the current state.</summary>
    public Color Tint => State switch
    {
        ButtonVisualState.Highlighted => highlightedColor,
        ButtonVisualState.Pressed => pressedColor,
        ButtonVisualState.Disabled => disabledColor,
        _ => normalColor,
    };
}
