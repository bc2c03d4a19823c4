using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// Plays the quick bout with the built-in fighter's brain, resumes a pause; at the revive offer it watches the ad,
/// pays when the ad does not pay out, and declines when it cannot pay.
/// </summary>
internal sealed class QuickBoutDriver : ISceneDriver
{
    private const int AdWaitFrames = 90;

    /// <summary>The strike buttons of the bout's controls, by the strike each starts.</summary>
    private static readonly Dictionary<InputAction, string> StrikeButtons = new()
    {
        [GameActions.Peck] = "AttackButton",
        [GameActions.Kick] = "Attack1Button",
        [GameActions.Egg] = "Attack2Button",
    };

    private FighterBrain _brain = new();
    private int _frame;
    private int _offerSeenAt = -1;
    private GameObject? _player;
    private Animator? _moves;

    public string SceneName => SceneNames.Gameplay;

    public void Enter(World world)
    {
        _frame = 0;
        // Only an opponent that reads strikes steps back from the same one twice running.
        _brain = new FighterBrain { VariesStrikes = FightRuleNames.In(world) == FightRules.Arena };
        _offerSeenAt = -1;
        _player = world.Objects.FindWithTag("Player");
        _moves = _player?.GetComponent<Animator>();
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

        var strike = _brain.Think(_frame, _player.transform, enemy.transform, _moves!, bar.fillAmount);
        world.Input.SetAxis("Horizontal", _brain.Axis);
        if (strike != InputAction.None)
        {
            Press(world, StrikeButtons[strike]);
        }
    }

    private static bool Press(World world, string buttonName)
    {
        world.Ui.Layout();
        return world.Ui.FindButton(buttonName)?.Press() ?? false;
    }
}
