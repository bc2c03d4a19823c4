namespace RoosterRing.Engine.Platform;

/// <summary>A device for tests: the test sets the reachability and reads the links opened and the quits asked.</summary>
public sealed class ScriptedDeviceServices(IPreferenceStore store, ErrorReporter errors) : DeviceServices(store, errors)
{
    private readonly List<Uri> _opened = [];

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public override NetworkReachability internetReachability => Reachability;

    public IReadOnlyList<Uri> OpenedLinks => _opened;

    public int QuitCount { get; private set; }

    /// <summary>False: the device has no program to open links with, as a desktop without one.</summary>
    public bool HasOpener { get; set; } = true;

    protected override void Open(Uri link)
    {
        if (!HasOpener)
        {
            NotOpened(link, $"Could not open '{link.AbsoluteUri}': no opener.", "this system has no program to open links");
            return;
        }

        _opened.Add(link);
    }

    protected override void OnQuit() => QuitCount++;
}
