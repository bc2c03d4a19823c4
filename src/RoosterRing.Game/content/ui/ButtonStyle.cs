namespace RoosterRing.Game.Content.Ui;

/// <summary>The colour role of a button: the main action, a secondary one, confirm, cancel or danger, a muted one, an ad offer.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Success,
    Danger,
    Neutral,
    Ad,
}
