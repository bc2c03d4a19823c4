/*
 * Plays the gallery scene for 5700 frames, about 95 seconds at 60 frames a second, noting the
 * title on each frame. Stations may come in any order, but each title must appear and nothing may
 * throw or log an error.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

public sealed class GallerySceneTests
{
    [Fact]
    public void The_gallery_tours_every_station_without_a_fault()
    {
        var game = new GameFixture().Start("Gallery");
        var title = game.ObjectNamed("Title").GetComponent<Text>()!;
        var seen = new HashSet<string>();

        for (var frame = 0; frame < 5700; frame++)
        {
            game.Step();
            seen.Add(title.text);
        }

        string[] stations = ["Skins", "Cosmetics", "Clips", "Rings", "Floor textures", "Particles"];
        Assert.All(stations, s => Assert.Contains(s, seen));
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
