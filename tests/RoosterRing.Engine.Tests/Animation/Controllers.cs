/*
 * Builds the animator controller that tests drive through its parameters. Each of the six states
 * holds the body at a different position, so a test can tell the active state from the pose alone:
 * Walk is X 1, Attack is Y 1, Death is Y -1, and the two hits are Z 1 and Z 2. Idle is the hub
 * that the attack, walk and hit states leave from and return to, while Death has no way back.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Engine.Tests.Animations;

/// <summary>
/// A fighter's controller: "Idle" (loop) to "Attack" (once, back on exit time), "Walk" by speed, "Hit1"/"Hit2"
/// by a trigger and an integer, "Death" from any state.
/// </summary>
internal static class Controllers
{
    /// <summary>
    /// The fade applies only to Idle to Attack; without events the attack clip gets an empty list.
    /// HitKind starts at 1, so firing Hit alone leads to Hit1, and a test must set 2 first to reach
    /// Hit2. Attack is a bool, not a trigger: if it is still set when the clip ends and Idle
    /// returns, the condition for Attack holds again.
    /// </summary>
    public static AnimatorController Fighter(float attackFade = 0f, AnimationEvent[]? attackEvents = null) => new(
        "Fighter",
        [
            new AnimatorParameter("Attack", AnimatorParameterType.Bool),
            new AnimatorParameter("Death", AnimatorParameterType.Bool),
            new AnimatorParameter("Hit", AnimatorParameterType.Trigger),
            new AnimatorParameter("HitKind", AnimatorParameterType.Int, 1f),
            new AnimatorParameter("Speed", AnimatorParameterType.Float),
        ],
        [
            new AnimatorLayer(
                "Base Layer",
                "Idle",
                [
                    new AnimatorState("Idle", Rigs.Pose("idle", Vector3.Zero)),
                    new AnimatorState("Attack", Rigs.Pose("attack", new Vector3(0f, 1f, 0f), ClipWrap.Once, 0.5f, attackEvents ?? [])),
                    new AnimatorState("Walk", Rigs.Pose("walk", new Vector3(1f, 0f, 0f))),
                    new AnimatorState("Hit1", Rigs.Pose("hit1", new Vector3(0f, 0f, 1f), ClipWrap.Once, 0.25f)),
                    new AnimatorState("Hit2", Rigs.Pose("hit2", new Vector3(0f, 0f, 2f), ClipWrap.Once, 0.25f)),
                    new AnimatorState("Death", Rigs.Pose("death", new Vector3(0f, -1f, 0f), ClipWrap.Once, 1f)),
                ],
                [
                    new AnimatorTransition("Idle", "Attack", [new AnimatorCondition("Attack", ConditionMode.If)], Duration: attackFade),
                    new AnimatorTransition("Attack", "Idle", [], HasExitTime: true, ExitTime: 1f, Duration: 0f),
                    new AnimatorTransition("Idle", "Walk", [new AnimatorCondition("Speed", ConditionMode.Greater, 0.1f)], Duration: 0f),
                    new AnimatorTransition("Walk", "Idle", [new AnimatorCondition("Speed", ConditionMode.Less, 0.1f)], Duration: 0f),
                    new AnimatorTransition("Idle", "Hit1", [new AnimatorCondition("Hit", ConditionMode.If), new AnimatorCondition("HitKind", ConditionMode.Equals, 1f)], Duration: 0f),
                    new AnimatorTransition("Idle", "Hit2", [new AnimatorCondition("Hit", ConditionMode.If), new AnimatorCondition("HitKind", ConditionMode.Equals, 2f)], Duration: 0f),
                    new AnimatorTransition("Hit1", "Idle", [], HasExitTime: true, Duration: 0f),
                    new AnimatorTransition("Hit2", "Idle", [], HasExitTime: true, Duration: 0f),
                    new AnimatorTransition(null, "Death", [new AnimatorCondition("Death", ConditionMode.If)], Duration: 0.2f),
                ]),
        ]);
}
