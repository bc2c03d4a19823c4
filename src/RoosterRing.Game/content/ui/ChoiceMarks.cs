using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Shows which button of a row of choices (the graphics quality, the fight rules) holds the chosen value: it is
/// filled green with a check inside it, the others stay muted with their label in the middle. The rim is left
/// alone, so the yellow focus ring is never mistaken for the choice.
/// </summary>
public sealed class ChoiceMarks : Script
{
    public const ButtonStyle ChosenStyle = ButtonStyle.Success, OtherStyle = ButtonStyle.Neutral;

    /// <summary>The buttons, the value each one chooses and the check inside it, in the same order.</summary>
    public List<(Button Button, int Value, GameObject Check)> Choices = [];

    /// <summary>The value chosen now, read from the world each frame.</summary>
    public Func<World, int> Chosen = static _ => -1;

    private readonly List<(RectTransform Label, Vector2 BesideCheck, Vector2 Centred)> _labels = [];

    protected override void Awake()
    {
        foreach (var (button, _, _) in Choices)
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
        var value = Chosen(world);
        for (var i = 0; i < Choices.Count; i++)
        {
            var (button, choiceValue, check) = Choices[i];
            var isChosen = choiceValue == value;
            var (label, besideCheck, centred) = _labels[i];
            label.anchoredPosition = isChosen ? besideCheck : centred;
            var (top, bottom) = UiKit.Colors(isChosen ? ChosenStyle : OtherStyle);
            var image = button.targetGraphic!;
            image.color = top;
            image.gradientBottom = bottom;
            image.outlineColor = bottom.Scaled(0.7f);
            if (check.activeSelf != isChosen)
            {
                check.SetActive(isChosen);
            }
        }
    }
}
