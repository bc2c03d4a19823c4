namespace RoosterRing.Game.Content.Ui;

/// <summary>Which top corner of the screen a rooster's health bar sits in.</summary>
public enum HealthBarSide
{
    Left,
    Right,
}
