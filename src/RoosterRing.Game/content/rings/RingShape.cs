namespace RoosterRing.Game.Content.Rings;

/// <summary>The outline of a ring: a roped square or a round pit fenced by an octagon.</summary>
public enum RingShape
{
    Square,
    Pit,
}
