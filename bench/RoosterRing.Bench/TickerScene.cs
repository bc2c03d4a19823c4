using RoosterRing.Engine;

namespace RoosterRing.Bench;

/// <summary>A scene of one object per script, each with one <see cref="Ticker"/>.</summary>
public sealed class TickerScene(int scripts) : ISceneRecipe
{
    public const string SceneName = "Tickers";

    public string Name => SceneName;

    public List<Ticker> Tickers { get; } = [];

    public void Build(Scene scene)
    {
        for (var i = 0; i < scripts; i++)
        {
            Tickers.Add(scene.Create($"ticker {i}").AddComponent<Ticker>());
        }
    }
}
