using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Writes the round clock's text only when the whole second it shows changes, so the clock does not build a
/// new string every frame. Text written there by anyone else is replaced on the next frame, as before.
/// </summary>
internal sealed class RoundClockLabel
{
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
        _shownText = GamePlay.ToHourseMinutesSeconds(seconds);
        label.text = _shownText;
    }
}
