namespace RoosterRing.Engine.Platform;

/// <summary>The shared half of the device services: link checking and quitting with the store flushed.</summary>
public abstract class DeviceServices(IPreferenceStore store, ErrorReporter errors) : IDeviceServices
{
    public event Action? QuitRequested;

    public event Action<string, string>? LinkNotOpened;

    public abstract NetworkReachability internetReachability { get; }

    protected ErrorReporter Errors { get; } = errors;

    public void OpenURL(string url)
    {
        if (!OutsideLink.TryParse(url, out var link))
        {
            Errors.Error(OutsideLink.RefusalLine(url));
            LinkNotOpened?.Invoke(url, "only http and https addresses are opened");
            return;
        }

        Open(link);
    }

    public void Quit()
    {
        store.FlushNow();
        OnQuit();
        QuitRequested?.Invoke();
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>Opens a link that passed the check.</summary>
    protected abstract void Open(Uri link);

    /// <summary>The link could not be opened: one error line for the log, and the reason for the player.</summary>
    protected void NotOpened(Uri link, string logLine, string why)
    {
        Errors.Error(logLine);
        LinkNotOpened?.Invoke(link.AbsoluteUri, why);
    }
}
