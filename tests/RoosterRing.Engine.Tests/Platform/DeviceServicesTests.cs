/*
 * Checks which links the device services open, how they refuse others, what they say about the
 * network, and the order of work on quitting. Most tests use ScriptedDeviceServices, which records
 * opened links and quits instead of acting on them; two use DesktopDeviceServices in offline mode.
 * Refusals are not thrown but written to the shared ErrorReporter, where the tests look for them.
 */
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class DeviceServicesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ErrorReporter _errors = new();

    /// <summary>
    /// The scheme may be in capitals, and shell characters in a query are plain text that must not
    /// lead to a refusal.
    /// </summary>
    public static TheoryData<string> OpenedLinks =>
    [
        "https://store.example/games/rooster-ring",
        "http://store.example/",
        "HTTPS://Store.Example/Path?q=1&r=two#part",
        "https://store.example/?q=$(rm%20-rf%20~);ls",
    ];

    /// <summary>
    /// Covers missing and blank text, other schemes, a missing host or scheme, and web links with
    /// something in front, a space or a line break.
    /// </summary>
    public static TheoryData<string?> RefusedLinks =>
    [
        null,
        "",
        "   ",
        "file:///etc/passwd",
        "javascript:alert(1)",
        "mailto:maker@store.example",
        "ftp://store.example/file",
        "https://",
        "//store.example/page",
        "store.example/page",
        "-https://store.example",
        "https://store.example/a b",
        "https://store.example/\nrm -rf ~",
        "xdg-open https://store.example",
    ];

    [Theory]
    [MemberData(nameof(OpenedLinks))]
    public void Http_and_https_links_are_opened_as_they_are(string url)
    {
        var device = Scripted();

        device.OpenURL(url);

        Assert.Equal([new Uri(url)], device.OpenedLinks);
        Assert.Empty(_errors.Lines);
    }

    [Theory]
    [MemberData(nameof(RefusedLinks))]
    public void Anything_else_is_refused_with_one_error_line(string? url)
    {
        var device = Scripted();

        device.OpenURL(url!);

        Assert.Empty(device.OpenedLinks);
        var line = Assert.Single(_errors.Lines);
        Assert.Contains("only http and https links are opened", line);
        // One of the refused links contains a line break, which must not split the report into two
        // lines.
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void Without_an_opener_on_the_path_a_link_is_refused_in_one_line()
    {
        // The finder returns null, as if no opener were installed, so a valid link still fails,
        // for this reason alone.
        using var device = new DesktopDeviceServices(new MemoryPreferenceStore(), _errors, offline: true, findOpener: static () => null);

        device.OpenURL("https://store.example/");

        var line = Assert.Single(_errors.Lines);
        Assert.Contains("there is no xdg-open in a folder of PATH", line);
    }

    [Fact]
    public void Offline_is_never_reachable()
    {
        using var device = new DesktopDeviceServices(new MemoryPreferenceStore(), _errors, offline: true);

        Assert.Equal(NetworkReachability.NotReachable, device.internetReachability);
    }

    [Fact]
    public void Scripted_reachability_is_what_the_test_sets()
    {
        var device = Scripted();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, device.internetReachability);

        device.Reachability = NetworkReachability.NotReachable;

        Assert.Equal(NetworkReachability.NotReachable, device.internetReachability);
    }

    [Fact]
    public void Quit_writes_the_store_before_it_asks_the_host_to_close()
    {
        var store = new JsonPreferenceStore(_folder.Path, _errors);
        var device = new ScriptedDeviceServices(store, _errors);
        int? savedWhenAsked = null;
        // Reads the file with a new store at the moment of the request, so 1700 can only appear if
        // the save came first. The value stays null if the event is never raised.
        device.QuitRequested += () => savedWhenAsked = new JsonPreferenceStore(_folder.Path, new ErrorReporter()).GetInt("TotalEarning");
        store.SetInt("TotalEarning", 1700);

        device.Quit();

        Assert.Equal(1700, savedWhenAsked);
        Assert.Equal(1, device.QuitCount);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Shares the error reporter with the test so that its lines can be read after the call.
    /// </summary>
    private ScriptedDeviceServices Scripted() => new(new MemoryPreferenceStore(), _errors);
}
