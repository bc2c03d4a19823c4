using System.Globalization;

namespace RoosterRing.Game.Fight;

/// <summary>The round clock's text, shared by the ladder's controller and the clocks of our own fights.</summary>
public static class ClockText
{
    /// <summary>Minutes and seconds of a clock, two digits each: 75 reads "01:15".</summary>
    public static string MinutesSeconds(float seconds)
    {
        var minutes = (int)seconds / 60;
        var rest = (int)(seconds % 60f);
        return DualDigit(minutes) + ":" + DualDigit(rest);
    }

    /// <summary>A whole number with a leading "0" when it is 9 or less.</summary>
    public static string DualDigit(int value)
    {
        var digits = value.ToString(CultureInfo.InvariantCulture);
        return value <= 9 ? "0" + digits : digits;
    }
}
