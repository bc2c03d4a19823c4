namespace RoosterRing.Engine.Platform;

/// <summary>The shared half of the device services: link checking and quitting with the store flushed.</summary>
public abstract class DeviceServices(IPreferenceStore store, ErrorReporter errors) : IDeviceServices
{
    public event Action? QuitRequested;

    public abstract NetworkReachability internetReachability { get; }

    protected ErrorReporter Errors { get; } = errors;

    public void OpenURL(string url)
    {
        if (!OutsideLink.TryParse(url, out var link))
        {
            Errors.Error(OutsideLink.RefusalLine(url));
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
}
