namespace RoosterRing.Engine.UI;

/// <summary>
/// Marks a UI element as modal (a dialog): while it is shown, nothing drawn beneath it answers the pointer or
/// shortcut keys; only what lies inside it, or is drawn over it, does. Hiding the element lifts it.
/// </summary>
public sealed class ModalPanel : Component;
