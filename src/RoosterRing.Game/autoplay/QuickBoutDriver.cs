using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Scenes;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// Plays the quick bout: keeps to the edge of its own reach along the fight line, picks the quickest strike that
/// reaches the opponent from where it stands (the peck, whose double jab lands twice from farthest), strikes when the
/// last move has ended, backs off for a moment when struck, resumes a pause; at the revive offer it watches the ad, pays when the ad does not
/// pay out, and declines when it cannot pay.
/// </summary>
internal sealed class QuickBoutDriver : ISceneDriver
{
    /// <summary>Centre distance it closes to: inside the reach of all its strikes but the spur.</summary>
    internal const float Reach = 1.5f;

    private const int DodgeFrames = 12;
    private const int AdWaitFrames = 90;

    /// <summary>The strikes by the farthest centre distance from which each lands, the quickest to land first.</summary>
    private static readonly (float Within, string Button)[] Strikes = [(1.8f, "AttackButton"), (1.52f, "Attack1Button"), (1.4f, "Attack2Button")];

    private int _frame;
    private int _dodgeUntil;
    private int _offerSeenAt = -1;
    private float _lastHealth = 1f;
    private GameObject? _player;
    private Animator? _moves;

    public string SceneName => SceneNames.Gameplay;

    public void Enter(World world)
    {
        _frame = 0;
        _dodgeUntil = 0;
        _offerSeenAt = -1;
        _lastHealth = 1f;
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

        var gap = enemy.transform.position.X - _player.transform.position.X;
        var toward = MathF.Sign(gap);
        if (bar.fillAmount < _lastHealth - 1e-6f)
        {
            _dodgeUntil = _frame + DodgeFrames;
        }

        _lastHealth = bar.fillAmount;
        var distance = MathF.Abs(gap);
        var state = _moves!.GetCurrentAnimatorStateInfo(0);
        var free = state.IsName(RoosterControllers.Idle) || state.IsName(RoosterControllers.Walk);
        // Stepping back turns the rooster round, so it never steps back in the middle of its own strike.
        var axis = distance > Reach ? toward : free && _frame < _dodgeUntil ? -toward : 0f;
        world.Input.SetAxis("Horizontal", axis);
        var strike = StrikeWithin(distance);
        if (!free || strike is null)
        {
            return;
        }

        // Backing off turns the rooster away; a tap toward the opponent turns it back before it strikes.
        if (_player.transform.forward.X * toward <= 0f)
        {
            world.Input.SetAxis("Horizontal", toward * 0.1f);
            return;
        }

        Press(world, strike);
    }

    /// <summary>The quickest strike that lands from a centre distance, if any does; a loop, as this runs every frame.</summary>
    private static string? StrikeWithin(float distance)
    {
        foreach (var (within, button) in Strikes)
        {
            if (distance <= within)
            {
                return button;
            }
        }

        return null;
    }

    private static bool Press(World world, string buttonName)
    {
        world.Ui.Layout();
        return world.Ui.FindButton(buttonName)?.Press() ?? false;
    }
}
