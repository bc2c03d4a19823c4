using RoosterRing.Engine.Animation;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// A legacy-clip opponent's walk requests: while its strike or its flinch plays, a request waits and the walk
/// takes over once that clip has finished, so neither is cut off by the next step that asks for the walk.
/// </summary>
internal sealed class PatientWalk
{
    private static readonly string[] Uninterrupted = ["attack", "AttackHit"];

    private readonly bool _crossFade;
    private bool _waiting;

    /// <param name="crossFade">Whether the walk fades in or starts at once.</param>
    public PatientWalk(bool crossFade) => _crossFade = crossFade;

    public void Request(Animation clips)
    {
        _waiting = true;
        TakeOver(clips);
    }

    /// <summary>Starts a waiting walk once nothing holds it back; call it every step.</summary>
    public void TakeOver(Animation clips)
    {
        if (!_waiting || HeldBack(clips))
        {
            return;
        }

        _waiting = false;
        if (_crossFade)
        {
            clips.CrossFade("walk");
        }
        else
        {
            clips.Play("walk");
        }
    }

    // A loop rather than a bound method group, which would allocate a delegate on every waiting step.
    private static bool HeldBack(Animation clips)
    {
        foreach (var clip in Uninterrupted)
        {
            if (clips.IsPlaying(clip))
            {
                return true;
            }
        }

        return false;
    }
}
