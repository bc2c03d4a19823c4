using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// Shows which of the quality buttons is the chosen level: a gold rim, a check and a slightly larger button;
/// the others keep their own look.
/// </summary>
public sealed class QualityChoiceMarks : Script
{
    private const float ChosenScale = 1.08f;
    private const float ChosenOutline = 6f;

    /// <summary>The buttons and the quality level each one chooses, in the same order.</summary>
    public List<(Button Button, int Level)> choices = [];

    private readonly List<(Engine.Rendering.Color? Color, float Width)> _ownOutlines = [];
    private readonly List<GameObject> _checks = [];

    protected override void Awake()
    {
        foreach (var (button, _) in choices)
        {
            var image = button.targetGraphic!;
            _ownOutlines.Add((image.outlineColor, image.outlineWidth));
            var size = button.GetComponent<RectTransform>()!.sizeDelta.Y * 0.42f;
            var check = UiKit.Icon(button.gameObject, "Chosen", UiIcon.Check, UiAnchor.TopRight, new Vector2(size * 0.35f, -size * 0.35f), new Vector2(size), UiPalette.Gold).gameObject;
            _checks.Add(check);
        }

        Update();
    }

    protected override void Update()
    {
        var level = QualitySettings.GetQualityLevel();
        for (var i = 0; i < choices.Count; i++)
        {
            var chosen = choices[i].Level == level;
            var image = choices[i].Button.targetGraphic!;
            image.outlineColor = chosen ? UiPalette.Gold : _ownOutlines[i].Color;
            image.outlineWidth = chosen ? ChosenOutline : _ownOutlines[i].Width;
            choices[i].Button.transform.localScale = chosen ? new Vector3(ChosenScale) : Vector3.One;
            if (_checks[i].activeSelf != chosen)
            {
                _checks[i].SetActive(chosen);
            }
        }
    }
}
