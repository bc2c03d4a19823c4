namespace RoosterRing.Game.Training;

/// <summary>What the training dummy does.</summary>
public enum DummyBehaviour
{
    Stand,
    WalkToward,
    WalkAway,
    StrikeOnTimer,

    /// <summary>Your own keys drive the dummy while they are recorded; your rooster stands.</summary>
    Record,

    /// <summary>The dummy plays the recording back in a loop.</summary>
    PlayBack,
}
