using System.Net.Sockets;
using Xunit.Abstractions;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The window library damaged on disk where the loader does not look, or unable to start on a display that
/// answers: the game never calls what a damaged file claims, plays on with the mouse polled and says so in
/// one line, and a window that cannot open ends the run in one line rather than a crash.
/// </summary>
public sealed class HostileWindowLibraryTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static TheoryData<string> Damages => [.. DamagedLibrary.Damages.Keys];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_window_library_leaves_the_mouse_polled_with_one_line_and_the_game_plays(string damage)
    {
        using var folder = new TempFolder();
        using var display = VirtualDisplay.Start();
        if (display.Number is not { } number)
        {
            output.WriteLine($"skipped: {display.Reason}");
            return;
        }

        var game = CopyOfTheGame(folder.File("game"));
        var library = Path.Combine(game, "runtimes", "linux-x64", "native", "libraylib.so");
        File.WriteAllBytes(library, DamagedLibrary.Damages[damage](File.ReadAllBytes(library)));

        using var run = new GameProcess(
            ["--scene", "MainMenu", "--frames", "30", "--data-dir", folder.File("data")],
            new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = null },
            folder.Path,
            gameFolder: game);

        var exit = run.WaitForExit(Limit);
        output.WriteLine($"exit {exit}: {string.Join('\n', run.ErrorLines)}");
        Assert.Equal(0, exit);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("rooster-ring: libraylib.so ", line);
        Assert.EndsWith("mouse buttons are read once a frame instead, a click shorter than a frame may be missed", line);
    }

    [Fact]
    public void A_display_that_answers_but_refuses_the_window_ends_the_run_in_one_line_not_a_crash()
    {
        using var folder = new TempFolder();
        using var refusing = RefusingDisplay.Start();

        using var run = new GameProcess(
            ["--scene", "MainMenu", "--frames", "30", "--data-dir", folder.File("data")],
            new Dictionary<string, string?> { ["DISPLAY"] = $":{refusing.Number}", ["WAYLAND_DISPLAY"] = null },
            folder.Path);

        var exit = run.WaitForExit(Limit);
        output.WriteLine($"exit {exit}: {string.Join('\n', run.ErrorLines)}");
        Assert.Equal(2, exit);
        Assert.StartsWith($"rooster-ring: the window could not be opened (", Assert.Single(run.ErrorLines));
    }

    // The build under test, as the game runner picks it, copied whole.
    private static string CopyOfTheGame(string to)
    {
        var from = Path.GetDirectoryName(Environment.GetEnvironmentVariable("ROOSTER_PROOF_GAME")) ?? AppContext.BaseDirectory;
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return to;
    }

    /// <summary>An X display socket that takes every connection and closes it at once: it answers, but no window opens on it.</summary>
    private sealed class RefusingDisplay : IDisposable
    {
        private readonly Socket _socket;

        private RefusingDisplay(Socket socket, int number)
        {
            _socket = socket;
            Number = number;
        }

        public int Number { get; }

        public static RefusingDisplay Start()
        {
            // In the abstract namespace, where the X libraries look first: no file is left behind.
            for (var number = 4700 + Random.Shared.Next(200); ; number++)
            {
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                try
                {
                    socket.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
                    socket.Listen(16);
                    var display = new RefusingDisplay(socket, number);
                    _ = Task.Run(display.Refuse);
                    return display;
                }
                catch (SocketException)
                {
                    socket.Dispose();
                }
            }
        }

        public void Dispose() => _socket.Dispose();

        private async Task Refuse()
        {
            try
            {
                while (true)
                {
                    using var client = await _socket.AcceptAsync();
                }
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                // Closed with the test.
            }
        }
    }
}
