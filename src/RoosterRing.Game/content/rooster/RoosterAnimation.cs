namespace RoosterRing.Game.Content.Rooster;

/// <summary>What animates a built rooster.</summary>
public enum RoosterAnimation
{
    /// <summary>Nothing: the rig stands in its rest pose.</summary>
    None,

    /// <summary>A legacy clip player with every rooster clip, idling in "fightIdle".</summary>
    Clips,

    /// <summary>An animator running the player fighter's controller.</summary>
    PlayerController,

    /// <summary>An animator running the opponent's controller.</summary>
    EnemyController,
}
