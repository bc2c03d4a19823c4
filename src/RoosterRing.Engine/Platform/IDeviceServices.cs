namespace RoosterRing.Engine.Platform;

/// <summary>What the game asks of the device: reachability, outside links and quitting.</summary>
public interface IDeviceServices
{
    NetworkReachability internetReachability { get; }

    /// <summary>
    /// Opens an http or https address in the desktop's browser; anything else is refused with an error line. A link
    /// that could not be opened (refused, no opener, the opener failed) also raises <see cref="LinkNotOpened"/>.
    /// </summary>
    void OpenURL(string url);

    /// <summary>A link was not opened: the address as given and why, for the player to read.</summary>
    event Action<string, string>? LinkNotOpened;

    /// <summary>Asks the host to close; the store is flushed first.</summary>
    void Quit();

    /// <summary>Raised by <see cref="Quit"/> after the store was flushed; the host closes on it.</summary>
    event Action? QuitRequested;
}
