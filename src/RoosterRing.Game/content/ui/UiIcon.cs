namespace RoosterRing.Game.Content.Ui;

/// <summary>The icons of the UI kit; <see cref="UiIcons.Get"/> gives their textures.</summary>
public enum UiIcon
{
    None,
    Coin,
    Lock,
    Play,
    Ad,
    Star,
    Heart,
    Pause,
    Home,
    Settings,
    Back,
    Forward,
    Restart,
    Trophy,
    Check,
    Close,
    Versus,
    Up,
    Down,
}
