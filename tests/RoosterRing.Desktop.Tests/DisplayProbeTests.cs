using System.Net.Sockets;
using RoosterRing.Desktop.Hosting;

namespace RoosterRing.Desktop.Tests;

/// <summary>
/// The display probe keeps the connection that answered until the window has opened its own: an X server left
/// with no client resets itself, and the window would wait for it.
/// </summary>
public sealed class DisplayProbeTests : IDisposable
{
    private readonly string _socketPath = Path.Combine(Path.GetTempPath(), "rr-probe-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        DisplayProbe.Release();
        File.Delete(_socketPath);
    }

    [Fact]
    public void The_answering_connection_stays_open_until_released()
    {
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(_socketPath));
        server.Listen();

        Assert.Null(DisplayProbe.Problem(name => name == "DISPLAY" ? $"{_socketPath}:0" : null));
        using var probe = server.Accept();
        probe.ReceiveTimeout = 10_000;
        var buffer = new byte[1];
        Assert.False(probe.Poll(0, SelectMode.SelectRead), "the probe closed its connection before the window opened");

        DisplayProbe.Release();
        Assert.Equal(0, probe.Receive(buffer));
    }
}
