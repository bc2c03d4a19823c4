using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Scenes;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// Plays the quick bout: walks up to the opponent along the fight line, strikes in a steady rhythm, backs off
/// for a moment when struck, resumes a pause; at the revive offer it watches the ad, pays when the ad does not
/// pay out, and declines when it cannot pay.
/// </summary>
internal sealed class QuickBoutDriver : ISceneDriver
{
    /// <summary>Centre distance at which the kicks land.</summary>
    internal const float Reach = 1.2f;

    private const int StrikeEveryFrames = 24;
    private const int DodgeFrames = 10;
    private const int AdWaitFrames = 90;

    private static readonly string[] Strikes = ["AttackButton", "Attack1Button", "Attack2Button"];

    private int _frame;
    private int _nextStrike;
    private int _strikeIndex;
    private int _dodgeUntil;
    private int _offerSeenAt = -1;
    private float _lastHealth = 1f;
    private GameObject? _player;

    public string SceneName => SceneNames.Gameplay;

    public void Enter(World world)
    {
        _frame = 0;
        _nextStrike = 0;
        _dodgeUntil = 0;
        _offerSeenAt = -1;
        _lastHealth = 1f;
        _player = world.Objects.FindWithTag("Player");
    }

    public void BeforeFrame(World world)
    {
        _frame++;
        if (world.Suspended || _player is null)
        {
            return;
        }

        if (world.Objects.FindActiveByName("specialoffer") is not null)
        {
            world.Input.SetAxis("Horizontal", 0f);
            AnswerOffer(world);
            return;
        }

        _offerSeenAt = -1;
        if (world.Objects.FindActiveByName("PauseScreen") is not null)
        {
            Press(world, "ResumeButton");
            return;
        }

        Fight(world);
    }

    private void AnswerOffer(World world)
    {
        if (_offerSeenAt < 0)
        {
            _offerSeenAt = _frame;
            Press(world, "watchaddbutton");
            return;
        }

        if (_frame - _offerSeenAt < AdWaitFrames)
        {
            return;
        }

        // The ad did not pay out: revive for coins when the offer allows it, else take the loss.
        if (!Press(world, "spendmoneybutton"))
        {
            Press(world, "NoThanksButton");
        }
    }

    private void Fight(World world)
    {
        var enemy = world.Objects.FindActiveByName("EnemyRooster");
        var bar = _player!.transform.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<Image>();
        if (enemy is null || bar is null || bar.fillAmount <= 0f)
        {
            world.Input.SetAxis("Horizontal", 0f);
            return;
        }

        var gap = enemy.transform.position.X - _player.transform.position.X;
        var toward = MathF.Sign(gap);
        if (bar.fillAmount < _lastHealth - 1e-6f)
        {
            _dodgeUntil = _frame + DodgeFrames;
        }

        _lastHealth = bar.fillAmount;
        var axis = _frame < _dodgeUntil ? -toward : MathF.Abs(gap) > Reach ? toward : 0f;
        world.Input.SetAxis("Horizontal", axis);
        if (MathF.Abs(gap) <= Reach + 0.3f && _frame >= _nextStrike)
        {
            _nextStrike = _frame + StrikeEveryFrames;
            Press(world, Strikes[_strikeIndex++ % Strikes.Length]);
        }
    }

    private static bool Press(World world, string buttonName)
    {
        world.Ui.Layout();
        return world.Ui.FindButton(buttonName)?.Press() ?? false;
    }
}
