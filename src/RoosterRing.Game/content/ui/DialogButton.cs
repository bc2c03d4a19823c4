namespace RoosterRing.Game.Content.Ui;

/// <summary>One button of a dialog: object name, label, colour role and icon.</summary>
public sealed record DialogButton(string Name, string Label, ButtonStyle Style = ButtonStyle.Primary, UiIcon Icon = UiIcon.None);
