using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Shop;

/// <summary>Rims the button of the ring the screen has chosen, so the choice that goes to the fight shows on the buttons too.</summary>
public sealed class ChosenRingMark : Script
{
    public ShowRings screen = null!;
    public List<Image> buttons = [];
    public Color chosenRim = Color.white;
    public float chosenWidth = 5f;

    private readonly List<(Color? Rim, float Width)> _plain = [];

    protected override void Start()
    {
        foreach (var button in buttons)
        {
            _plain.Add((button.outlineColor, button.outlineWidth));
        }
    }

    protected override void Update()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var chosen = screen.count == i + 1;
            buttons[i].outlineColor = chosen ? chosenRim : _plain[i].Rim;
            buttons[i].outlineWidth = chosen ? chosenWidth : _plain[i].Width;
        }
    }
}
