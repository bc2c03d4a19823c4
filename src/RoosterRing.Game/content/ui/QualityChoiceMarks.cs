using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Shows which of the quality buttons is the chosen level: it is filled green with a check inside it, the others
/// stay muted with their label in the middle. The rim is left alone, so the yellow focus ring is never mistaken for the choice.
/// </summary>
public sealed class QualityChoiceMarks : Script
{
    public const ButtonStyle ChosenStyle = ButtonStyle.Success, OtherStyle = ButtonStyle.Neutral;

    /// <summary>The buttons, the quality level each one chooses and the check inside it, in the same order.</summary>
    public List<(Button Button, int Level, GameObject Check)> choices = [];

    private readonly List<(RectTransform Label, Vector2 BesideCheck, Vector2 Centred)> _labels = [];

    protected override void Awake()
    {
        foreach (var (button, _, _) in choices)
        {
            var label = UiKit.LabelOf(button).rectTransform;
            var width = button.GetComponent<RectTransform>()!.sizeDelta.X;
            var besideCheck = label.anchoredPosition;
            _labels.Add((label, besideCheck, besideCheck with { X = -(width - label.sizeDelta.X) / 2f }));
        }

        Update();
    }

    protected override void Update()
    {
        var level = QualitySettings.GetQualityLevel();
        for (var i = 0; i < choices.Count; i++)
        {
            var (button, choiceLevel, check) = choices[i];
            var chosen = choiceLevel == level;
            var (label, besideCheck, centred) = _labels[i];
            label.anchoredPosition = chosen ? besideCheck : centred;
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
