using System.Globalization;
using System.Text;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;

namespace RoosterRing.Desktop.Tests.Clock;

/// <summary>
/// What a fight did, tick by tick: every game log line with the tick it came in, both bars and both roosters'
/// places after each tick. Two runs of one fight give the same trace.
/// </summary>
internal sealed class FightTrace
{
    private const string AnalyticsReady = "Firebase Loaded";

    private readonly List<string> _lines = [];
    private readonly World _world;

    public FightTrace(World world)
    {
        _world = world;
        world.Log.LineWritten += line =>
        {
            // The analytics check reports from a worker thread, in whichever tick that thread finishes: not the fight's.
            if (line.Text != AnalyticsReady)
            {
                _lines.Add(string.Create(CultureInfo.InvariantCulture, $"{line.Frame} {line.Level} {line.Text}"));
            }
        };
        world.FrameEnded += Sample;
    }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The bars at the end: player's, then opponent's.</summary>
    public (float Player, float Opponent) Bars => (Bar("PlayerHealthBar"), Bar("EnemyHealthBar"));

    public int CountOf(string text) => _lines.Count(l => l.EndsWith(" " + text, StringComparison.Ordinal));

    /// <summary>The first line in which <paramref name="other"/> differs from this trace, or null when they agree.</summary>
    public string? FirstDifference(FightTrace other)
    {
        for (var i = 0; i < Math.Max(_lines.Count, other._lines.Count); i++)
        {
            var mine = i < _lines.Count ? _lines[i] : "(ended)";
            var theirs = i < other._lines.Count ? other._lines[i] : "(ended)";
            if (mine != theirs)
            {
                return $"line {i}: expected '{mine}', got '{theirs}'";
            }
        }

        return null;
    }

    private void Sample()
    {
        var text = new StringBuilder().Append(CultureInfo.InvariantCulture, $"{_world.Time.frameCount} bars {Bar("PlayerHealthBar"):R} {Bar("EnemyHealthBar"):R}");
        foreach (var tag in (string[])["Player", "Enemy"])
        {
            if (_world.Objects.FindWithTag(tag) is { } rooster)
            {
                var at = rooster.transform.position;
                text.Append(CultureInfo.InvariantCulture, $" {tag} {at.X:R},{at.Z:R}");
            }
        }

        _lines.Add(text.ToString());
    }

    private float Bar(string tag) => _world.Objects.FindWithTag(tag)?.GetComponent<Image>()?.fillAmount ?? float.NaN;
}
