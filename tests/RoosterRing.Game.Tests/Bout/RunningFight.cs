using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>Either fight scene ("GamePlay", the ladder, or "Gameplay", the quick bout) loaded headless and running, its controls on screen.</summary>
internal static class RunningFight
{
    public static GameFixture Start(string scene, Action<GameFixture>? prepare = null)
    {
        ShowRings.instance = null;
        StaticVariables1.enemy1attack = false;
        var game = new GameFixture();
        prepare?.Invoke(game);
        game.Start(scene);
        game.Step(2);
        if (scene == "GamePlay")
        {
            game.Press("OkButton");
        }

        return game;
    }

    /// <summary>The graphics of an object and of everything under it that the last layout put on screen.</summary>
    public static List<Graphic> Drawn(GameFixture game, string objectName)
    {
        var root = game.ObjectNamed(objectName).transform;
        game.World.Ui.Layout();
        return [.. game.World.Ui.DrawOrder.Where(graphic => IsUnder(graphic.transform, root))];
    }

    private static bool IsUnder(Transform? node, Transform root)
    {
        for (; node is not null; node = node.parent)
        {
            if (node == root)
            {
                return true;
            }
        }

        return false;
    }
}
