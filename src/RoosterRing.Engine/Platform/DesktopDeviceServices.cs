using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// The desktop's device: reachable over the local network while a non-loopback interface is up (never
/// with <c>--offline</c>), links opened by the desktop opener with an argument list, no shell involved; a
/// device that opens no links (a replay's) only says in the log which link it left shut.
/// </summary>
public sealed class DesktopDeviceServices : DeviceServices, IDisposable
{
    private readonly bool _offline;
    private readonly bool _opensLinks;
    private readonly Lazy<LinkOpener?> _opener;
    private volatile bool _stale = true;
    private NetworkReachability _reachability;

    public DesktopDeviceServices(IPreferenceStore store, ErrorReporter errors, bool offline, Func<LinkOpener?>? findOpener = null, bool opensLinks = true)
        : base(store, errors)
    {
        _offline = offline;
        _opensLinks = opensLinks;
        _opener = new Lazy<LinkOpener?>(findOpener ?? LinkOpener.ForThisSystem);
        if (!offline)
        {
            NetworkChange.NetworkAddressChanged += MarkStale;
            NetworkChange.NetworkAvailabilityChanged += MarkStale;
        }
    }

    /// <summary>Asked every physics step by the splash, so the answer is kept until the network changes.</summary>
    public override NetworkReachability internetReachability
    {
        get
        {
            if (_offline)
            {
                return NetworkReachability.NotReachable;
            }

            if (_stale)
            {
                _stale = false;
                _reachability = HasNetworkInterfaceUp() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            }

            return _reachability;
        }
    }

    public void Dispose()
    {
        NetworkChange.NetworkAddressChanged -= MarkStale;
        NetworkChange.NetworkAvailabilityChanged -= MarkStale;
    }

    protected override void Open(Uri link)
    {
        if (!_opensLinks)
        {
            Errors.Info($"Not opened in a replay: '{LogText.Printable(link.AbsoluteUri)}'.");
            return;
        }

        if (_opener.Value is not { } opener)
        {
            NotOpened(link, $"Could not open '{LogText.Printable(link.AbsoluteUri)}': there is no {LinkOpener.LinuxOpener} in a folder of PATH.",
                $"this system has no program to open links ({LinkOpener.LinuxOpener})");
            return;
        }

        try
        {
            var process = Process.Start(opener.StartInfoFor(link));
            if (process is not null)
            {
                // The opener hands the link to the browser and ends; nobody waits for it, and its chatter is
                // drained so that it can never block on a full pipe.
                process.StandardInput.Close();
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                process.Exited += static (sender, _) => ((Process)sender!).Dispose();
                process.EnableRaisingEvents = true;
            }
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            NotOpened(link, $"Could not open '{LogText.Printable(link.AbsoluteUri)}' with {opener.Program} ({exception.Message}).",
                $"{Path.GetFileName(opener.Program)} could not be started");
        }
    }

    private static bool HasNetworkInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(static n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    private void MarkStale(object? sender, EventArgs e) => _stale = true;
}
