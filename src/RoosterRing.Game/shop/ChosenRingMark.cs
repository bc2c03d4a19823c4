using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Shop;

/// <summary>
/// Fills the button of the ring the screen has chosen with the chosen colour, so the choice that goes to the fight
/// shows on the buttons too; a fill, never a rim, so it is not mistaken for the yellow focus ring.
/// </summary>
public sealed class ChosenRingMark : Script
{
    public ShowRings screen = null!;
    public List<Image> buttons = [];
    public ButtonStyle chosenStyle = QualityChoiceMarks.ChosenStyle;

    private readonly List<(Color Top, Color? Bottom, Color? Rim)> _plain = [];

    protected override void Start()
    {
        foreach (var button in buttons)
        {
            _plain.Add((button.color, button.gradientBottom, button.outlineColor));
        }
    }

    protected override void Update()
    {
        var (top, bottom) = UiKit.Colors(chosenStyle);
        for (var i = 0; i < buttons.Count; i++)
        {
            var chosen = screen.count == i + 1;
            buttons[i].color = chosen ? top : _plain[i].Top;
            buttons[i].gradientBottom = chosen ? bottom : _plain[i].Bottom;
            buttons[i].outlineColor = chosen ? bottom.Scaled(0.7f) : _plain[i].Rim;
        }
    }
}
