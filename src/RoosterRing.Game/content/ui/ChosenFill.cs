using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Fills the chosen one of a row of buttons with the chosen colour, a fill and never a rim, so it is not mistaken
/// for the yellow focus ring. Green marks inside the buttons (an owned tick) turn light on the green fill.
/// </summary>
public sealed class ChosenFill : Script
{
    public List<Image> Buttons = [];

    /// <summary>The index into <see cref="Buttons"/> of the chosen one; any other number chooses none.</summary>
    public Func<int> Chosen = static () => -1;

    private readonly List<(Color Top, Color? Bottom, Color? Rim)> _plain = [];
    private readonly List<List<Graphic>> _greenMarks = [];

    protected override void Start()
    {
        foreach (var button in Buttons)
        {
            _plain.Add((button.color, button.gradientBottom, button.outlineColor));
            _greenMarks.Add([.. button.gameObject.GetComponentsInChildren<Graphic>(true).Where(static g => g.color == UiPalette.Success)]);
        }
    }

    protected override void Update()
    {
        var (top, bottom) = UiKit.Colors(ChoiceMarks.ChosenStyle);
        var index = Chosen();
        for (var i = 0; i < Buttons.Count; i++)
        {
            var isChosen = i == index;
            Buttons[i].color = isChosen ? top : _plain[i].Top;
            Buttons[i].gradientBottom = isChosen ? bottom : _plain[i].Bottom;
            Buttons[i].outlineColor = isChosen ? bottom.Scaled(0.7f) : _plain[i].Rim;
            foreach (var mark in _greenMarks[i])
            {
                mark.color = isChosen ? UiPalette.TextLight : UiPalette.Success;
            }
        }
    }
}
