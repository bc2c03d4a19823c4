namespace RoosterRing.Game.Content.Ui;

/// <summary>The type scale, in canvas units of the 1280×720 reference.</summary>
public static class UiType
{
    public const int Display = 72;
    public const int Title = 52;
    public const int Heading = 38;
    public const int Body = 28;
    public const int Button = 30;
    public const int Small = 22;
    public const int Caption = 18;
}
