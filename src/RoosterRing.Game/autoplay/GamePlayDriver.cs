using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fight;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// Plays a ladder round: closes the objective panel, walks up to the opponent, strikes in a steady rhythm,
/// steps back out of reach when struck or when the opponent guards, resumes a pause, and at the continue dialog
/// asks for the ad once and gives up when no reward has come a few frames after it (not filled, or closed early).
/// </summary>
internal sealed class GamePlayDriver : ISceneDriver
{
    /// <summary>Centre distance at which the strikes land.</summary>
    internal const float Reach = 1.3f;

    /// <summary>The slow walk into the opponent while striking, so a flurry follows the opponent it pushes back.</summary>
    private const float PressIn = 0.15f;

    private const int StrikeEveryFrames = 3;
    private const int DodgeFrames = 14;
    private const int AdWaitFrames = 3;

    /// <summary>Centre distance inside which the opponent's kick is worth stepping away from, and when its clip ends it.</summary>
    private const float KickEscape = 1.5f;

    private const float KickEnds = 0.62f;

    /// <summary>Centre distance inside which the kick's feet land.</summary>
    private const float KickReach = 1.05f;

    /// <summary>
    /// Seconds before the timed striker's next strike at which it steps out of the striker's range (where the
    /// striker holds its fire), that range, and the seconds before it in which it starts no strike of its own
    /// (one would still hold it in reach when the volley comes).
    /// </summary>
    private const float VolleyWarning = 0.35f;

    private const float VolleyRange = 3.1f;
    private const float HoldFireBefore = 1.4f;

    private int _frame;
    private int _nextStrike;
    private int _dodgeUntil;
    /// <summary>Frames of play since the ad was asked for at this continue dialog; -1 before asking.</summary>
    private int _adWaited = -1;
    private float _lastHealth = 1f;

    public string SceneName => SceneNames.GamePlay;

    public void Enter(World world)
    {
        _frame = 0;
        _nextStrike = 0;
        _dodgeUntil = 0;
        _adWaited = -1;
        _lastHealth = 1f;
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

        _adWaited = -1;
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
        if (_adWaited < 0)
        {
            _adWaited = 0;
            Press(world, "WatchAdButton");
            return;
        }

        // Frames under the ad do not count: the reward lands in the frames after it closes.
        if (++_adWaited >= AdWaitFrames)
        {
            Press(world, "GiveUpButton");
        }
    }

    private void Fight(World world)
    {
        var player = world.Objects.FindWithTag("Player");
        var enemy = world.Objects.FindWithTag("Enemy");
        var bar = world.Objects.FindWithTag("PlayerHealthBar")?.GetComponent<Image>();
        if (player is null || enemy is null || bar is null)
        {
            return;
        }

        // The opponent is down: the round is won, and a strike now would only sound over the horn.
        if (world.Objects.FindWithTag("EnemyHealthBar")?.GetComponent<Image>() is { fillAmount: <= 0f })
        {
            world.Input.SetAxis("Horizontal", 0f);
            return;
        }

        var gap = enemy.transform.position.Z - player.transform.position.Z;
        var distance = MathF.Abs(gap);
        var toward = MathF.Sign(gap);
        var facingAway = player.transform.forward.Z * toward < 0f;
        var fighter = player.GetComponent<DemoChar_2>();

        // Struck by the chaser: step out of its reach while it recovers, then come back in. The later
        // opponents' eggs land wherever the player stands, so against them it holds its ground.
        if (bar.fillAmount < _lastHealth - 1e-6f && enemy.GetComponent<EnemyScript>() is { enabled: true })
        {
            _dodgeUntil = _frame + DodgeFrames;
        }

        _lastHealth = bar.fillAmount;
        // The opponent winding up its kick: step back out of its feet, and come back in for its recovery.
        if (distance < KickEscape && WindingUp(enemy))
        {
            _dodgeUntil = Math.Max(_dodgeUntil, _frame + 1);
        }

        // The timed striker's egg and kick come on a beat: hold fire before it, step out of its range just before
        // it, and stay out until the kick is over. Under the designed rules a volley is a contact or two, not worth
        // the strikes missed, so it stands its ground.
        var classic = FightRuleNames.In(world) == FightRules.Classic;
        var striker = classic ? null : enemy.GetComponent<AttackScript>() is { enabled: true } timed ? timed : null;
        var volleyIn = striker?.attackTime ?? float.PositiveInfinity;
        var volleyDue = striker is not null && distance < VolleyRange && (volleyIn < VolleyWarning || WindingUp(enemy));
        // A guarding opponent answers every strike: step out of its reach, and it drops its guard.
        var stayOut = volleyDue || enemy.GetComponent<OpponentGuard>() is { Up: true };
        float axis;
        if (_frame < _dodgeUntil || stayOut)
        {
            axis = -toward;
        }
        else if (distance > Reach || facingAway)
        {
            axis = toward;
        }
        else
        {
            axis = toward * PressIn;
        }

        world.Input.SetAxis("Horizontal", axis);
        // Strike only in reach, pressing in: a strike freezes the steering, so the slow walk carries on through it.
        // Under the designed rules every press brings its own Idle, which switches the volumes off for the next
        // press to light them into the opponent again, so it strikes on without waiting for the last to end.
        var free = fighter is { AttackCheck: false } || classic;
        if (axis == toward * PressIn && free && _frame >= _nextStrike && volleyIn >= HoldFireBefore)
        {
            _nextStrike = _frame + StrikeEveryFrames;
            // The kick's feet reach less far than the beak: close in, it kicks; a step off, it pecks.
            Press(world, distance < KickReach ? "KickButton" : "PeckButton");
        }
    }

    private static bool WindingUp(GameObject enemy) =>
        enemy.GetComponent<Animation>() is { } clips && clips.IsPlaying(RoosterClips.Attack) && clips[RoosterClips.Attack].time < KickEnds;

    private static void Press(World world, string buttonName)
    {
        world.Ui.Layout();
        world.Ui.FindButton(buttonName)?.Press();
    }
}
