using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// The desktop's device: reachable over the local network while a non-loopback interface is up (never
/// with <c>--offline</c>), links opened by the desktop opener with an argument list, no shell involved.
/// </summary>
public sealed class DesktopDeviceServices : DeviceServices, IDisposable
{
    public const string Opener = "xdg-open";

    private readonly bool _offline;
    private volatile bool _stale = true;
    private NetworkReachability _reachability;

    public DesktopDeviceServices(IPreferenceStore store, ErrorReporter errors, bool offline)
        : base(store, errors)
    {
        _offline = offline;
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

    /// <summary>The opener's command for a checked link: the address is one argument, never parsed by a shell.</summary>
    public static ProcessStartInfo StartInfoFor(Uri link)
    {
        var start = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }

    public void Dispose()
    {
        NetworkChange.NetworkAddressChanged -= MarkStale;
        NetworkChange.NetworkAvailabilityChanged -= MarkStale;
    }

    protected override void Open(Uri link)
    {
        try
        {
            var process = Process.Start(StartInfoFor(link));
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
            Errors.Error($"Could not open '{LogText.Printable(link.AbsoluteUri)}' with {Opener} ({exception.Message}).");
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
