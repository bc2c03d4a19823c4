using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Tests;

/// <summary>A saved window brought back to what the monitors show.</summary>
public class WindowFitTests
{
    private static readonly WindowFit.Monitor Laptop = new(0, 0, 1280, 720);
    private static readonly WindowFit.Monitor Wide = new(0, 0, 1920, 1080);
    private static readonly WindowFit.Monitor RightOfWide = new(1920, 0, 1280, 1024);

    public static TheoryData<int, int, int, int, int, int> Sizes => new()
    {
        // saved width and height, monitor width and height, the size applied
        { 1280, 720, 1920, 1080, 1280, 720 },
        { 1920, 1080, 1920, 1080, 1920, 1000 },
        { 1920, 1080, 1280, 720, 1280, 640 },
        { 16384, 16384, 1920, 1080, 1920, 1000 },
        { 640, 360, 1280, 720, 640, 360 },
        { 1600, 900, 1366, 768, 1366, 688 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_saved_size_is_cut_to_the_room_the_monitor_leaves(int width, int height, int monitorWidth, int monitorHeight, int appliedWidth, int appliedHeight) =>
        Assert.Equal((appliedWidth, appliedHeight), WindowFit.Clamp((width, height), WindowFit.Room(monitorWidth, monitorHeight)));

    public static TheoryData<int, int, int, int, int, int, string> Places => new()
    {
        // saved place, window size, the place used, the monitors (half of a window or more on one keeps it there)
        { 100, 50, 1280, 720, 100, 50, "wide" },
        { 3000, 100, 1280, 720, 320, 140, "wide" },
        { 2000, 100, 1280, 720, 2000, 100, "wide and right" },
        { 2600, 100, 1280, 720, 320, 140, "wide" },
        { -600, 50, 1280, 640, -600, 50, "laptop" },
        { -700, 50, 1280, 640, 0, 0, "laptop" },
        { 0, 5000, 1280, 640, 0, 0, "laptop" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_window_mostly_off_every_monitor_is_centred_on_the_first(int x, int y, int width, int height, int placedX, int placedY, string monitors)
    {
        WindowFit.Monitor[] set = monitors switch
        {
            "wide" => [Wide],
            "wide and right" => [Wide, RightOfWide],
            _ => [Laptop],
        };
        Assert.Equal((placedX, placedY), WindowFit.Place((x, y), (width, height), set));
    }

    [Fact]
    public void Only_sizes_that_fit_are_offered()
    {
        var room = WindowFit.Room(1280, 720);

        Assert.Equal([(960, 540)], new[] { (1280, 720), (1600, 900), (1920, 1080), (960, 540) }.Where(size => WindowFit.Fits(size, room)));
    }
}
