using RoosterRing.Engine.Animation;
using static RoosterRing.Game.Content.Clips.RoosterClips;

namespace RoosterRing.Game.Content.Clips;

/// <summary>
/// The animation controllers of the two controller-animated fighters.
/// <para><see cref="Enemy"/>: bools "Ground" (chase), "Attack", "GetHit", "Death" and the int "GetHitInt" (1, 2, 3 pick
/// the hit reaction). States "Idle", "Walk", "Attack" (repeats while "Attack" holds, each kick followed by the guard
/// "Recover"), "Hit1".."Hit3" and "Death" (final). Every move returns to "Idle" at its end.</para>
/// <para><see cref="Player"/>: bools "Crouch", "jump", "Attack", "Attack1", "Attack2", "Ground", "GetHit", "Death" and the
/// floats "Speed", "vSpeed". First layer: "Idle", "Walk" (Speed over 0.1), "Crouch", the moves "Jumping", "Attack"
/// (peck barrage), "Attack1" (double kick), "Attack2" (flying spur strike) (each returns to "Idle" at its end), "Death" (back to "Idle" when "Death" clears, a revive).
/// Second layer "Reactions": one flinch each time "GetHit" turns true ("Clear" → "Flinch" → "Braced", and back to
/// "Clear" once it is false again).</para>
/// Controllers are immutable and shared.
/// </summary>
public static class RoosterControllers
{
    public const string Ground = "Ground";
    public const string Attack = "Attack";
    public const string Attack1 = "Attack1";
    public const string Attack2 = "Attack2";
    public const string GetHit = "GetHit";
    public const string GetHitInt = "GetHitInt";
    public const string Death = "Death";
    public const string Crouch = "Crouch";
    public const string Speed = "Speed";
    public const string VSpeed = "vSpeed";
    public const string JumpParameter = "jump";
    public const string Jumping = "Jumping";
    public const string Idle = "Idle";
    public const string Walk = "Walk";

    /// <summary>The opponent's guard after a kick, and how fast its idle clip runs through it (0.4 s).</summary>
    public const string Recover = "Recover";
    private const float RecoverSpeed = 3f;

    /// <summary>The player's layer of hit reactions and its state while the flinch plays.</summary>
    public const int ReactionsLayer = 1;
    public const string Flinch = "Flinch";

    private static readonly Lazy<AnimatorController> EnemyController = new(CreateEnemy);
    private static readonly Lazy<AnimatorController> PlayerController = new(CreatePlayer);

    public static AnimatorController Enemy => EnemyController.Value;

    public static AnimatorController Player => PlayerController.Value;

    private static AnimatorCondition If(string p) => new(p, ConditionMode.If);

    private static AnimatorCondition IfNot(string p) => new(p, ConditionMode.IfNot);

    private static AnimatorController CreateEnemy()
    {
        AnimatorParameter[] parameters =
        [
            new(Ground, AnimatorParameterType.Bool),
            new(Attack, AnimatorParameterType.Bool),
            new(GetHit, AnimatorParameterType.Bool),
            new(GetHitInt, AnimatorParameterType.Int),
            new(Death, AnimatorParameterType.Bool),
        ];
        AnimatorState[] states =
        [
            new(Idle, Get(FightIdle)),
            new(Walk, Get(RoosterClips.Walk)),
            new(Attack, Get(RoosterClips.Attack)),
            new("Hit1", Get(AttackHit)),
            new("Hit2", Get(KnockBack)),
            new("Hit3", Get(Stagger)),
            new(Death, Get(RoosterClips.Death)),
            new(Recover, Get(FightIdle), RecoverSpeed),
        ];
        var transitions = new List<AnimatorTransition>();
        string[] free = [Idle, Walk, Attack, Recover];
        foreach (var from in free)
        {
            transitions.Add(new AnimatorTransition(from, Death, [If(Death)], Duration: 0.1f));
            for (var hit = 1; hit <= 3; hit++)
            {
                transitions.Add(new AnimatorTransition(from, "Hit" + hit, [If(GetHit), new AnimatorCondition(GetHitInt, ConditionMode.Equals, hit)], Duration: 0.05f));
            }
        }

        for (var hit = 1; hit <= 3; hit++)
        {
            transitions.Add(new AnimatorTransition("Hit" + hit, Death, [If(Death)], Duration: 0.1f));
            transitions.Add(new AnimatorTransition("Hit" + hit, Idle, [], HasExitTime: true, ExitTime: 1f, Duration: 0.12f));
        }

        transitions.Add(new AnimatorTransition(Idle, Attack, [If(Attack)], Duration: 0.08f));
        transitions.Add(new AnimatorTransition(Walk, Attack, [If(Attack)], Duration: 0.08f));
        // After each kick the opponent holds its guard a moment: the opening a player can punish.
        transitions.Add(new AnimatorTransition(Attack, Recover, [], HasExitTime: true, ExitTime: 1f, Duration: 0.1f));
        transitions.Add(new AnimatorTransition(Recover, Idle, [], HasExitTime: true, ExitTime: 1f, Duration: 0.1f));
        transitions.Add(new AnimatorTransition(Idle, Walk, [If(Ground)], Duration: 0.15f));
        transitions.Add(new AnimatorTransition(Walk, Idle, [IfNot(Ground)], Duration: 0.15f));

        return new AnimatorController("EnemyRooster", parameters, [new AnimatorLayer("Base Layer", Idle, states, transitions)]);
    }

    private static AnimatorController CreatePlayer()
    {
        AnimatorParameter[] parameters =
        [
            new(Crouch, AnimatorParameterType.Bool),
            new(Speed, AnimatorParameterType.Float),
            new(VSpeed, AnimatorParameterType.Float),
            new(JumpParameter, AnimatorParameterType.Bool),
            new(Attack, AnimatorParameterType.Bool),
            new(Attack1, AnimatorParameterType.Bool),
            new(Attack2, AnimatorParameterType.Bool),
            new(Ground, AnimatorParameterType.Bool),
            new(GetHit, AnimatorParameterType.Bool),
            new(Death, AnimatorParameterType.Bool),
        ];
        AnimatorState[] states =
        [
            new(Idle, Get(FightIdle)),
            new(Walk, Get(RoosterClips.Walk)),
            new(Crouch, Get(RoosterClips.Crouch)),
            new(Jumping, Get(Jump)),
            new(Attack, Get(AttackLower2)),
            new(Attack1, Get(RoosterClips.Attack)),
            new(Attack2, Get(Attack3)),
            new(Death, Get(RoosterClips.Death)),
        ];
        var moves = new (string State, string Parameter)[] { (Jumping, JumpParameter), (Attack, Attack), (Attack1, Attack1), (Attack2, Attack2) };
        string[] locomotion = [Idle, Walk, Crouch];
        var transitions = new List<AnimatorTransition>();
        foreach (var from in locomotion)
        {
            transitions.Add(new AnimatorTransition(from, Death, [If(Death)], Duration: 0.1f));
            foreach (var (state, parameter) in moves)
            {
                transitions.Add(new AnimatorTransition(from, state, [If(parameter)], Duration: 0.06f));
            }
        }

        foreach (var (state, _) in moves)
        {
            transitions.Add(new AnimatorTransition(state, Death, [If(Death)], Duration: 0.1f));
            transitions.Add(new AnimatorTransition(state, Idle, [], HasExitTime: true, ExitTime: 1f, Duration: 0.1f));
        }

        transitions.Add(new AnimatorTransition(Idle, Walk, [new AnimatorCondition(Speed, ConditionMode.Greater, 0.1f)], Duration: 0.12f));
        transitions.Add(new AnimatorTransition(Walk, Idle, [new AnimatorCondition(Speed, ConditionMode.Less, 0.1f)], Duration: 0.12f));
        transitions.Add(new AnimatorTransition(Idle, Crouch, [If(Crouch)], Duration: 0.12f));
        transitions.Add(new AnimatorTransition(Walk, Crouch, [If(Crouch)], Duration: 0.12f));
        transitions.Add(new AnimatorTransition(Crouch, Idle, [IfNot(Crouch)], Duration: 0.12f));
        transitions.Add(new AnimatorTransition(Death, Idle, [IfNot(Death)], Duration: 0.25f));

        AnimatorState[] reactionStates = [new("Clear", null), new(Flinch, Get(AttackHit)), new("Braced", null)];
        AnimatorTransition[] reactions =
        [
            new("Clear", Flinch, [If(GetHit)], Duration: 0.05f),
            new(Flinch, "Braced", [], HasExitTime: true, ExitTime: 1f, Duration: 0.1f),
            new("Braced", "Clear", [IfNot(GetHit)], Duration: 0f),
        ];

        return new AnimatorController("PlayerRooster", parameters,
        [
            new AnimatorLayer("Base Layer", Idle, states, transitions),
            new AnimatorLayer("Reactions", "Clear", reactionStates, reactions),
        ]);
    }
}
