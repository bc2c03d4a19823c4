using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>A dialog made by <see cref="UiKit.Dialog"/>: the root to show and hide, its texts and its buttons in the order given.</summary>
public sealed record DialogParts(GameObject Root, Text Title, Text Body, IReadOnlyList<Button> Buttons);
