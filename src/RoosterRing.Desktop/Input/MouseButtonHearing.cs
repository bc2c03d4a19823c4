namespace RoosterRing.Desktop.Input;

internal enum MouseButtonHearing
{
    /// <summary>The buttons are heard between frames.</summary>
    Heard,

    /// <summary>Polled once a frame: this system gives no way to hear them (another system, a stripped library).</summary>
    Polled,

    /// <summary>Polled once a frame: the window library on disk or its answers could not be trusted.</summary>
    PolledInDoubt,
}
