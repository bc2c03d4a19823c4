using RoosterRing.Engine;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// Plays a ladder round: closes the objective panel, walks up to the opponent, strikes in a steady rhythm,
/// steps back out of the opponent's strikes, resumes a pause, and at the continue dialog watches the ad when
/// ads complete at once and gives up otherwise.
/// </summary>
internal sealed class GamePlayDriver : ISceneDriver
{
    /// <summary>Centre distance at which the strikes land.</summary>
    internal const float Reach = 1.25f;

    /// <summary>Closer than this the driver backs off a little before striking again.</summary>
    internal const float TooClose = 0.75f;

    private const int StrikeEveryFrames = 5;
    private const int DodgeFrames = 14;
    private const int AdWaitFrames = 3;

    private static readonly string[] Strikes = ["PeckButton", "KickButton"];

    private int _frame;
    private int _nextStrike;
    private int _strikeIndex;
    private int _dodgeUntil;
    private int _adAskedAt = -1;
    private bool? _adsCompleteAtOnce;
    private bool _enemyWasStriking;

    public string SceneName => "GamePlay";

    public void Enter(World world)
    {
        _frame = 0;
        _nextStrike = 0;
        _dodgeUntil = 0;
        _adAskedAt = -1;
        _enemyWasStriking = false;
    }

    public void BeforeFrame(World world)
    {
        _frame++;
        var round = world.Objects.FindActiveByName("Main Camera")?.GetComponent<GamePlay>();
        if (round is null || world.Suspended)
        {
            return;
        }

        if (round.RestartHere.activeInHierarchy)
        {
            world.Input.SetAxis("Horizontal", 0f);
            AnswerContinue(world);
            return;
        }

        _adAskedAt = -1;
        if (round.ObjectiveScreen.activeInHierarchy)
        {
            Press(world, "OkButton");
            return;
        }

        if (round.pauseMenu.activeInHierarchy)
        {
            Press(world, "ResumeButton");
            return;
        }

        Fight(world);
    }

    private void AnswerContinue(World world)
    {
        if (_adsCompleteAtOnce == false)
        {
            Press(world, "GiveUpButton");
            return;
        }

        if (_adAskedAt < 0)
        {
            _adAskedAt = _frame;
            Press(world, "WatchAdButton");
            return;
        }

        // Still open some frames after asking: the ad did not pay out at once, so this run gives up.
        if (_frame - _adAskedAt >= AdWaitFrames)
        {
            _adsCompleteAtOnce = false;
            Press(world, "GiveUpButton");
        }
    }

    private void Fight(World world)
    {
        var player = world.Objects.FindWithTag("Player");
        var enemy = world.Objects.FindWithTag("Enemy");
        if (player is null || enemy is null)
        {
            return;
        }

        var gap = enemy.transform.position.Z - player.transform.position.Z;
        var distance = MathF.Abs(gap);
        var toward = MathF.Sign(gap);
        var striking = EnemyIsStriking(enemy);
        if (striking && !_enemyWasStriking && distance < Reach + 0.3f)
        {
            _dodgeUntil = _frame + DodgeFrames;
        }

        _enemyWasStriking = striking;
        float axis;
        if (_frame < _dodgeUntil || distance < TooClose)
        {
            axis = -toward;
        }
        else if (distance > Reach)
        {
            axis = toward;
        }
        else
        {
            axis = 0f;
        }

        world.Input.SetAxis("Horizontal", axis);
        if (axis == 0f && distance <= Reach && _frame >= _nextStrike)
        {
            _nextStrike = _frame + StrikeEveryFrames;
            Press(world, Strikes[_strikeIndex++ % Strikes.Length]);
        }
    }

    private static bool EnemyIsStriking(GameObject enemy) =>
        enemy.GetComponent<EnemyScript>() is { isActiveAndEnabled: true, AttackCheck: false };

    private static void Press(World world, string buttonName)
    {
        world.Ui.Layout();
        world.Ui.FindButton(buttonName)?.Press();
    }
}
