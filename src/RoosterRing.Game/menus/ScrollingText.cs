using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Menus;

/// <summary>
/// A text longer than its box, shown a window of lines at a time: the arrows beside it (or the focus keys on them)
/// move the window, and each end stops the arrow that would go past it.
/// </summary>
public sealed class ScrollingText : Script
{
    public Text View = null!;
    public Button Up = null!;
    public Button Down = null!;

    /// <summary>How many lines the box shows.</summary>
    public int ShownLines = 12;

    /// <summary>How many lines an arrow moves.</summary>
    public int Step = 4;

    private string[] _lines = [];

    /// <summary>The first line shown.</summary>
    internal int Top { get; private set; }

    internal int LineCount => _lines.Length;

    public void SetText(string text)
    {
        _lines = text.Split('\n');
        Top = 0;
        Show();
    }

    public void ScrollUp() => ScrollTo(Top - Step);

    public void ScrollDown() => ScrollTo(Top + Step);

    private void ScrollTo(int top)
    {
        Top = Math.Clamp(top, 0, Math.Max(0, _lines.Length - ShownLines));
        Show();
    }

    private void Show()
    {
        View.text = string.Join('\n', _lines.Skip(Top).Take(ShownLines));
        Up.interactable = Top > 0;
        Down.interactable = Top + ShownLines < _lines.Length;
    }
}
