using RoosterRing.Engine;
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Training;

/// <summary>
/// The corner's own time: paused, stepped one tick at a time while paused, or slowed to a half or a quarter. A
/// landed strike's hit-stop keeps working inside a slowed clock, and ends back at the slowed pace.
/// </summary>
public sealed class TrainingClock : Script
{
    /// <summary>The paces the corner steps through.</summary>
    public static IReadOnlyList<(float Scale, string Label)> Paces { get; } = [(1f, "1x"), (0.5f, "1/2"), (0.25f, "1/4")];

    private int _pace;
    private bool _stepping;

    public bool Paused { get; private set; }

    public float Scale => Paces[_pace].Scale;

    public string PaceLabel => Paces[_pace].Label;

    protected override void Awake() => Time.timeScale = 1f;

    // The stepped tick has run by the time this runs again, so time stops once more.
    protected override void Update()
    {
        if (_stepping && Time.deltaTime > 0f)
        {
            _stepping = false;
            Time.timeScale = 0f;
        }
    }

    public void TogglePause()
    {
        Paused = !Paused;
        _stepping = false;
        Time.timeScale = Paused ? 0f : Scale;
    }

    /// <summary>While paused: the next tick runs, one tick of game time, then time stops again.</summary>
    public void Step()
    {
        if (!Paused)
        {
            return;
        }

        _stepping = true;
        Time.timeScale = 1f;
    }

    public void NextPace()
    {
        _pace = (_pace + 1) % Paces.Count;
        if (!Paused && !HitFeedback.InHitStop(Time))
        {
            Time.timeScale = Scale;
        }
    }
}
