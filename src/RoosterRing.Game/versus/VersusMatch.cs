using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Fight;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Versus;

/// <summary>
/// Runs a versus match: best of three rounds on a round clock. Emptying the other bar takes the round; at
/// time-up the fuller bar takes it, and equal bars (or two falling together) are a draw, after which a deciding
/// round is played. Two round wins take the match. It also carries the pause (resume, rematch, leave) and the
/// result (rematch, leave); it writes nothing to the store and logs no analytics.
/// </summary>
public sealed class VersusMatch : Script
{
    internal VersusCorner[] Corners = [];
    internal VersusSeatControl[] Controls = [];
    internal Text Clock = null!;
    internal Text RoundLabel = null!;
    internal Text Banner = null!;
    internal Text[] WinMarks = [];
    internal GameObject Hud = null!;
    internal GameObject PausePanel = null!;
    internal GameObject ResultPanel = null!;
    internal Text ResultTitle = null!;
    internal Text ResultBody = null!;

    private readonly RoundClockLabel _clockLabel = new();
    private readonly int[] _wins = new int[2];
    private float _phaseLeft;
    private bool _drawBefore;

    public VersusPhase Phase { get; private set; }

    /// <summary>The round being played, from 1; a draw adds a round.</summary>
    public int Round { get; private set; }

    public float TimeLeft { get; private set; }

    /// <summary>The seat that took the last round; −1 for a draw or before any round ended.</summary>
    public int LastRoundWinner { get; private set; } = -1;

    /// <summary>The seat that took the match; −1 while it runs.</summary>
    public int Winner { get; private set; } = -1;

    public bool Paused => PausePanel.activeSelf;

    public int WinsOf(int seat) => _wins[seat];

    protected override void Awake() => Time.timeScale = 1f;

    protected override void Start() => BeginRound(1);

    protected override void Update()
    {
        if (Phase != VersusPhase.MatchOver && !Paused && SeatPaused())
        {
            Pause();
            return;
        }

        var delta = HitFeedback.RoundDelta(Time);
        switch (Phase)
        {
            case VersusPhase.Intro:
                _phaseLeft -= delta;
                if (_phaseLeft <= 0f)
                {
                    Phase = VersusPhase.Fighting;
                    Banner.gameObject.SetActive(false);
                }

                break;
            case VersusPhase.Fighting:
                TimeLeft = MathF.Max(0f, TimeLeft - delta);
                _clockLabel.Show(Clock, TimeLeft);
                Decide();
                break;
            case VersusPhase.RoundOver:
                _phaseLeft -= delta;
                if (_phaseLeft <= 0f)
                {
                    Advance();
                }

                break;
        }
    }

    /// <summary>A striking part of <paramref name="seat"/> touched something: the other rooster, while the round is on, takes the blow.</summary>
    internal void Touched(int seat, Collider other)
    {
        var struck = Corners[1 - seat];
        if (Phase != VersusPhase.Fighting || !other.CompareTag(struck.Rooster.tag))
        {
            return;
        }

        struck.Take(VersusRules.Damage);
        Find("Main Camera")?.GetComponent<HitFeedback>()?.Landed(struck.Rooster);
    }

    public void Pause()
    {
        Time.timeScale = 0f;
        Hud.SetActive(false);
        PausePanel.SetActive(true);
    }

    public void Resume()
    {
        Time.timeScale = 1f;
        PausePanel.SetActive(false);
        Hud.SetActive(Phase != VersusPhase.MatchOver);
    }

    /// <summary>A fresh match with the same picks: the scene again, so that nothing of this one stays.</summary>
    public void Rematch()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneNames.Versus);
    }

    public void Leave()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneNames.MainMenu);
    }

    // A loop rather than Any: this runs every frame and should make no garbage.
    private bool SeatPaused()
    {
        var seats = Input.Seats;
        for (var i = 0; i < seats.Count; i++)
        {
            if (seats[i].GetActionDown(InputAction.Pause))
            {
                return true;
            }
        }

        return false;
    }

    private void Decide()
    {
        var down0 = Corners[0].KnockedOut;
        var down1 = Corners[1].KnockedOut;
        if (down0 || down1)
        {
            EndRound(down0 == down1 ? -1 : down0 ? 1 : 0, "K.O.!");
        }
        else if (TimeLeft <= 0f)
        {
            var difference = Corners[0].Health - Corners[1].Health;
            EndRound(MathF.Abs(difference) < VersusRules.EqualHealth ? -1 : difference > 0f ? 0 : 1, "Time!");
        }
    }

    private void EndRound(int winner, string call)
    {
        Phase = VersusPhase.RoundOver;
        _phaseLeft = VersusRules.OutcomeSeconds;
        LastRoundWinner = winner;
        _drawBefore = winner < 0;
        foreach (var corner in Corners.Where(static c => c.KnockedOut))
        {
            corner.Fall();
        }

        if (winner >= 0)
        {
            _wins[winner]++;
        }

        Services.TryGet<RunStats>()?.VersusRoundPlayed();
        ShowWins();
        Banner.text = winner < 0 ? $"{call} A draw: a deciding round" : $"{call} {Corners[winner].Name} takes round {Round}";
        Banner.gameObject.SetActive(true);
    }

    private void Advance()
    {
        var winner = Array.FindIndex(_wins, static w => w >= VersusRules.WinsNeeded);
        if (winner < 0)
        {
            BeginRound(Round + 1);
            return;
        }

        Winner = winner;
        Phase = VersusPhase.MatchOver;
        Services.TryGet<RunStats>()?.VersusMatchPlayed();
        Banner.gameObject.SetActive(false);
        Hud.SetActive(false);
        ResultTitle.text = $"{Corners[winner].Name} wins!";
        var draws = Round - _wins[0] - _wins[1];
        ResultBody.text = draws == 0
            ? $"{_wins[winner]} rounds to {_wins[1 - winner]}."
            : $"{_wins[winner]} rounds to {_wins[1 - winner]}, with {draws} drawn {(draws == 1 ? "round" : "rounds")} played again.";
        ResultPanel.SetActive(true);
    }

    private void BeginRound(int round)
    {
        Round = round;
        TimeLeft = VersusRules.RoundSeconds;
        Phase = VersusPhase.Intro;
        _phaseLeft = VersusRules.IntroSeconds;
        foreach (var corner in Corners)
        {
            corner.Reset();
        }

        foreach (var control in Controls)
        {
            control.Restart();
        }

        _clockLabel.Show(Clock, TimeLeft);
        RoundLabel.text = _drawBefore ? $"Round {round} · deciding" : $"Round {round}";
        Banner.text = _drawBefore ? "Deciding round: fight!" : $"Round {round}: fight!";
        Banner.gameObject.SetActive(true);
        ShowWins();
    }

    private void ShowWins()
    {
        for (var seat = 0; seat < WinMarks.Length; seat++)
        {
            WinMarks[seat].text = string.Concat(Enumerable.Range(0, VersusRules.WinsNeeded).Select(i => i < _wins[seat] ? "W" : "-"));
        }
    }
}
