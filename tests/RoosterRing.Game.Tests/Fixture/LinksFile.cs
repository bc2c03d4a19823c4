using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>A settings file whose "links" object is the JSON given, loaded; removed afterwards.</summary>
internal sealed class LinksFile : IDisposable
{
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-links-{Guid.NewGuid():N}.json");

    public LinksFile(string links)
    {
        File.WriteAllText(_file, $$"""{"links": {{links}}}""");
        Settings = GameSettings.Load(_file, new ErrorReporter());
    }

    public GameSettings Settings { get; }

    public void Dispose() => File.Delete(_file);
}
