using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Shows which of the quality buttons is the chosen level: it is filled green with a check inside it, the others
/// stay muted. The rim is left alone, so the yellow focus ring is never mistaken for the choice.
/// </summary>
public sealed class QualityChoiceMarks : Script
{
    public const ButtonStyle ChosenStyle = ButtonStyle.Success, OtherStyle = ButtonStyle.Neutral;

    /// <summary>The buttons, the quality level each one chooses and the check inside it, in the same order.</summary>
    public List<(Button Button, int Level, GameObject Check)> choices = [];

    protected override void Awake() => Update();

    protected override void Update()
    {
        var level = QualitySettings.GetQualityLevel();
        foreach (var (button, choiceLevel, check) in choices)
        {
            var chosen = choiceLevel == level;
            var (top, bottom) = UiKit.Colors(chosen ? ChosenStyle : OtherStyle);
            var image = button.targetGraphic!;
            image.color = top;
            image.gradientBottom = bottom;
            image.outlineColor = bottom.Scaled(0.7f);
            if (check.activeSelf != chosen)
            {
                check.SetActive(chosen);
            }
        }
    }
}
