namespace RoosterRing.Game.Fighters;

/// <summary>A collision script on a rooster's part: its contacts are the part's strikes.</summary>
public interface IStrikeContact;
