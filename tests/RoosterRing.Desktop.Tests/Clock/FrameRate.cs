using System.Globalization;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Tests.Clock;

/// <summary>A display's frame times: steady at a rate, or uneven.</summary>
public sealed record FrameRate(string Name, double[] Seconds)
{
    public static readonly FrameRate Sixty = Steady(60);

    /// <summary>The rates of the table: slow software renderers, the usual monitor, fast ones, and a stutter.</summary>
    public static readonly FrameRate[] All = [Steady(30), Steady(40), Sixty, Steady(90), Steady(144), new("9/24 ms", [0.009, 0.024])];

    public static FrameRate Steady(int perSecond) => new(string.Create(CultureInfo.InvariantCulture, $"{perSecond} fps"), [1.0 / perSecond]);

    public IClock Clock() => new Cycle(Seconds);

    public override string ToString() => Name;

    private sealed class Cycle(double[] seconds) : IClock
    {
        private int _frame;

        public double NextFrameSeconds() => seconds[_frame++ % seconds.Length];
    }
}
