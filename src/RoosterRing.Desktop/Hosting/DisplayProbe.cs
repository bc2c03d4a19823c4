using System.Net.Sockets;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// Whether a display server answers before the window library is asked to open one: the library crashes on a
/// DISPLAY that names a server that is gone (a stale display over ssh). Only Linux runs under DISPLAY or Wayland.
/// The connection that answered is held until the window is open: an X server with no other client resets
/// itself when its last client leaves, and the window would wait for that reset (about 15 ms).
/// </summary>
public static class DisplayProbe
{
    private const int X11BasePort = 6000;
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(2);
    private static Socket? _held;

    /// <summary>Null when a window can be opened; otherwise why not, for one line.</summary>
    public static string? Problem(Func<string, string?> variable)
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var display = variable("DISPLAY");
        var wayland = variable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland))
        {
            return "no display to open the window on (neither DISPLAY nor WAYLAND_DISPLAY is set)";
        }

        Release();
        if (!string.IsNullOrEmpty(wayland) && WaylandSocket(wayland, variable("XDG_RUNTIME_DIR")) is { } socket && Hold(new UnixDomainSocketEndPoint(socket)))
        {
            return null;
        }

        if (!string.IsNullOrEmpty(display) && X11Endpoints(display).Any(Hold))
        {
            return null;
        }

        var named = string.Join(" or ", new[] { ("DISPLAY", display), ("WAYLAND_DISPLAY", wayland) }
            .Where(static v => !string.IsNullOrEmpty(v.Item2))
            .Select(static v => $"{v.Item1}={v.Item2}"));
        return $"no display answers at {named}";
    }

    /// <summary>
    /// Where the X server of a DISPLAY value listens: its local socket (as a file and in the abstract namespace,
    /// where Linux servers also listen), or its TCP port on another host; none for a value that names no server.
    /// </summary>
    public static IEnumerable<System.Net.EndPoint> X11Endpoints(string display)
    {
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return [];
        }

        var host = display[..colon];
        var number = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) || n > 60000)
        {
            return [];
        }

        return host switch
        {
            "" or "unix" => [new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}"), new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{n}")],
            _ when host.StartsWith('/') => [new UnixDomainSocketEndPoint(host)],
            _ => [new System.Net.DnsEndPoint(host, X11BasePort + n)],
        };
    }

    private static string? WaylandSocket(string name, string? runtimeFolder) =>
        name.StartsWith('/') ? name : string.IsNullOrEmpty(runtimeFolder) ? null : Path.Combine(runtimeFolder, name);

    /// <summary>Closes the connection the probe held, once the window has its own.</summary>
    public static void Release()
    {
        _held?.Dispose();
        _held = null;
    }

    private static bool Hold(System.Net.EndPoint endpoint)
    {
        var socket = endpoint is UnixDomainSocketEndPoint
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            using var limit = new CancellationTokenSource(ConnectLimit);
            socket.ConnectAsync(endpoint, limit.Token).AsTask().GetAwaiter().GetResult();
            _held = socket;
            return true;
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException or IOException)
        {
            socket.Dispose();
            return false;
        }
    }
}
