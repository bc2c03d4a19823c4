namespace RoosterRing.Game.Content.Rings;

/// <summary>The scenery a ring's theme scatters around its stands.</summary>
public enum RingProps
{
    None,
    Village,
    Desert,
    Snow,
    Night,
    Stadium,
}
