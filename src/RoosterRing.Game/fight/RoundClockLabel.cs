using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Writes the round clock's text only when the whole second it shows changes, and keeps the texts of the
/// first hour once made, so that the clock builds no string while rounds run. Text written there by anyone
/// else is replaced on the next frame, as before.
/// </summary>
internal sealed class RoundClockLabel
{
    // The clock text depends on the whole seconds only; strings never change, so every round may share them.
    private static readonly string?[] Texts = new string?[3600];

    private int _shownSeconds;
    private string? _shownText;

    public void Show(Text label, float seconds)
    {
        var whole = (int)seconds;
        if (_shownText is not null && whole == _shownSeconds && ReferenceEquals(label.text, _shownText))
        {
            return;
        }

        _shownSeconds = whole;
        _shownText = TextOf(whole, seconds);
        label.text = _shownText;
    }

    private static string TextOf(int whole, float seconds)
    {
        if (whole < 0 || whole >= Texts.Length)
        {
            return ClockText.MinutesSeconds(seconds);
        }

        return Texts[whole] ??= ClockText.MinutesSeconds(seconds);
    }
}
