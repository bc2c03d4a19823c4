/*
 * Reads the session and the clock once a frame and turns their state into panel text, changing
 * neither of them. The title is written once in Start, and everything else is rebuilt in
 * LateUpdate and passed through Set, which skips text that is already showing. Session, Clock and
 * the widgets must be assigned before Start, and the arrays filled too: FrameCells is indexed by
 * seat plus one, and each seat's row needs nine cells.
 */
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
    internal TrainingSession Session = null!;
    internal TrainingClock Clock = null!;
    internal Text Title = null!;
    internal Text DummyLine = null!;
    internal Text ClockLine = null!;
    internal Text[] InputRows = [];

    /// <summary>The pause button's icon: play while the corner is paused.</summary>
    internal Image PauseIcon = null!;

    /// <summary>The frame data table: a heading row, then yours and the dummy's.</summary>
    internal Text[][] FrameCells = [];

    /// <summary>
    /// The session fills in Rules in its Awake, so the title waits for Start. Rings are numbered
    /// from 1 and the themes from 0, hence the minus one; a new pick loads the scene again, which
    /// writes the title afresh.
    /// </summary>
    protected override void Start() => Set(Title, $"TRAINING · {FightRuleNames.LabelOf(Session.Rules).ToUpperInvariant()} RULES · {RingCatalog.Themes[TrainingPicks.Of(world).Ring - 1].Name.ToUpperInvariant()}");

    // After the tick's moves and hits, so the panels show the tick they belong to.
    protected override void LateUpdate()
    {
        Set(DummyLine, "Dummy: " + DummyText());
        Set(ClockLine, (Clock.Paused ? "PAUSED · N steps one tick · " : string.Empty) + $"Speed {Clock.PaceLabel} · tick {Time.frameCount}");
        var icon = UiIcons.Get(Clock.Paused ? UiIcon.Play : UiIcon.Pause);
        if (PauseIcon.sprite != icon)
        {
            PauseIcon.sprite = icon;
        }
        var entries = Session.Inputs.Entries;
        // Runs over the rows, not the entries, so rows beyond the log's length are blanked.
        for (var i = 0; i < InputRows.Length; i++)
        {
            Set(InputRows[i], i < entries.Count ? $"{entries[i].Ticks,3}  {InputLog.Describe(entries[i].Input)}" : string.Empty);
        }

        for (var seat = 0; seat < 2; seat++)
        {
            ShowStrike(FrameCells[seat + 1], Session.Roosters[seat].Name, Session.LastStrike(seat));
        }
    }

    /// <summary>
    /// The last arm is playback. Timer.Strike comes from TrainingStrikes.All, so NameOf finds its
    /// row and does not throw.
    /// </summary>
    private string DummyText() => Session.Behaviour switch
    {
        DummyBehaviour.Stand => "stands",
        DummyBehaviour.WalkToward => "walks toward you",
        DummyBehaviour.WalkAway => "walks away",
        DummyBehaviour.StrikeOnTimer => $"{TrainingStrikes.NameOf(Session.Timer.Strike).ToLowerInvariant()} every {Session.Timer.IntervalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s",
        DummyBehaviour.Record => $"RECORDING your keys · {Seconds(Session.Tape.Count)} of 10 s",
        _ => $"plays back your recording ({Seconds(Session.Tape.Count)} s) in a loop",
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

        var data = FrameDataTable.For(Session.Rules, strike.State, world.Prefs.GetInt(PrefKeys.Levels));
        Set(cells[1], data.Strike);
        Set(cells[2], Ticks(data.StartUp));
        Set(cells[3], data.Jabs > 1 ? $"{Ticks(data.Active)} ({data.Jabs} jabs)" : Ticks(data.Active));
        Set(cells[4], Ticks(data.Recovery));
        // Damage is a fraction shown as a percentage: 0.125 reads "12.5%".
        Set(cells[5], (data.Damage * 100f).ToString("0.##", CultureInfo.InvariantCulture) + (data.PerContact ? "% a touch" : "%"));
        Set(cells[6], Ticks(data.HitStop));
        Set(cells[7], Ticks(data.HitStun));
        // Without a start time no landing tick is ever stored, so such a strike stays "queued".
        // Any other reads "missed" until the session sets LandedAfter, then shows the advantage
        // for that tick.
        Set(cells[8], strike.Began is null ? "queued" : strike.LandedAfter is { } after ? Signed(data.AdvantageIfLandedAfter(after)) : "missed");
    }

    private static string Ticks(int ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Only a gain needs its sign added: 3 gives "+3", 0 gives "0", -4 gives "-4".
    /// </summary>
    private static string Signed(int ticks) => ticks > 0 ? "+" + Ticks(ticks) : Ticks(ticks);

    /// <summary>
    /// Sixty ticks make a second, so 90 ticks read "1.5" and a full tape of 600 reads "10.0".
    /// </summary>
    private static string Seconds(int ticks) => (ticks / 60f).ToString("0.0", CultureInfo.InvariantCulture);

    private static void Set(Text text, string value)
    {
        if (!string.Equals(text.text, value, StringComparison.Ordinal))
        {
            text.text = value;
        }
    }
}
