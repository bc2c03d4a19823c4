using System.Globalization;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Training;

/// <summary>
/// Keeps the corner's panels up to date: the rules, ring and dummy's behaviour, the clock, your last inputs, and the
/// frame data of each rooster's last strike. Each text is set only when it changes.
/// </summary>
public sealed class TrainingPanels : Script
{
    internal TrainingSession session = null!;
    internal TrainingClock clock = null!;
    internal Text title = null!;
    internal Text dummyLine = null!;
    internal Text clockLine = null!;
    internal Text[] inputRows = [];

    /// <summary>The pause button's icon: play while the corner is paused.</summary>
    internal Image pauseIcon = null!;

    /// <summary>The frame data table: a heading row, then yours and the dummy's.</summary>
    internal Text[][] frameCells = [];

    protected override void Start() => Set(title, $"TRAINING · {FightRuleNames.LabelOf(session.Rules).ToUpperInvariant()} RULES · {RingCatalog.Themes[TrainingPicks.Of(world).Ring - 1].Name.ToUpperInvariant()}");

    // After the tick's moves and hits, so the panels show the tick they belong to.
    protected override void LateUpdate()
    {
        Set(dummyLine, "Dummy: " + DummyLine());
        Set(clockLine, (clock.Paused ? "PAUSED · N steps one tick · " : string.Empty) + $"Speed {clock.PaceLabel} · tick {Time.frameCount}");
        var icon = UiIcons.Get(clock.Paused ? UiIcon.Play : UiIcon.Pause);
        if (pauseIcon.sprite != icon)
        {
            pauseIcon.sprite = icon;
        }
        var entries = session.Inputs.Entries;
        for (var i = 0; i < inputRows.Length; i++)
        {
            Set(inputRows[i], i < entries.Count ? $"{entries[i].Ticks,3}  {InputLog.Describe(entries[i].Input)}" : string.Empty);
        }

        for (var seat = 0; seat < 2; seat++)
        {
            ShowStrike(frameCells[seat + 1], session.roosters[seat].Name, session.LastStrike(seat));
        }
    }

    private string DummyLine() => session.Behaviour switch
    {
        DummyBehaviour.Stand => "stands",
        DummyBehaviour.WalkToward => "walks toward you",
        DummyBehaviour.WalkAway => "walks away",
        DummyBehaviour.StrikeOnTimer => $"{TrainingStrikes.NameOf(session.Timer.Strike).ToLowerInvariant()} every {session.Timer.IntervalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s",
        DummyBehaviour.Record => $"RECORDING your keys · {Seconds(session.Tape.Count)} of 10 s",
        _ => $"plays back your recording ({Seconds(session.Tape.Count)} s) in a loop",
    };

    private void ShowStrike(Text[] cells, string who, StrikeRecord? strike)
    {
        Set(cells[0], who);
        if (strike is null)
        {
            for (var i = 1; i < cells.Length; i++)
            {
                Set(cells[i], i == 1 ? "-" : string.Empty);
            }

            return;
        }

        var data = FrameDataTable.For(session.Rules, strike.State, world.Prefs.GetInt(PrefKeys.Levels));
        Set(cells[1], data.Strike);
        Set(cells[2], Ticks(data.StartUp));
        Set(cells[3], data.Jabs > 1 ? $"{Ticks(data.Active)} ({data.Jabs} jabs)" : Ticks(data.Active));
        Set(cells[4], Ticks(data.Recovery));
        Set(cells[5], (data.Damage * 100f).ToString("0.##", CultureInfo.InvariantCulture) + (data.PerContact ? "% a touch" : "%"));
        Set(cells[6], Ticks(data.HitStop));
        Set(cells[7], Ticks(data.HitStun));
        Set(cells[8], strike.Began is null ? "queued" : strike.LandedAfter is { } after ? Signed(data.AdvantageIfLandedAfter(after)) : "missed");
    }

    private static string Ticks(int ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    private static string Signed(int ticks) => ticks > 0 ? "+" + Ticks(ticks) : Ticks(ticks);

    private static string Seconds(int ticks) => (ticks / 60f).ToString("0.0", CultureInfo.InvariantCulture);

    private static void Set(Text text, string value)
    {
        if (!string.Equals(text.text, value, StringComparison.Ordinal))
        {
            text.text = value;
        }
    }
}
