using RoosterRing.Engine;
using RoosterRing.Game.Designed.Fighters;

namespace RoosterRing.Game.Designed.Fight;

/// <summary>Holds the animation state of the player's fighter; it starts idle.</summary>
public sealed class PlayerAniStates : Script
{
    public PlayerStates CurrentState;
    public DemoChar_2? demo;

    protected override void Start()
    {
        CurrentState = PlayerStates.IdleState;
        demo = GetComponent<DemoChar_2>();
    }

    /// <summary>Called by a clip event of the flying attack; the fighter's state does not change.</summary>
    public void FlyingAttack()
    {
    }
}
