using System.Numerics;
using RoosterRing.Desktop.Window;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;

namespace RoosterRing.Desktop.Tests;

public class FocusLossTests
{
    private sealed class Recipe(Action<Scene> build) : ISceneRecipe
    {
        public string Name => "Fight";

        public void Build(Scene scene) => build(scene);
    }

    private static Button AddButton(GameObject canvas, string name, bool pressOnFocusLoss, List<string> presses)
    {
        var obj = canvas.AddChild(name);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 50));
        var button = obj.AddComponent<Button>();
        button.targetGraphic = obj.AddComponent<Image>();
        button.pressOnFocusLoss = pressOnFocusLoss;
        button.onClick.AddListener(() => presses.Add(name));
        return button;
    }

    [Fact]
    public void Losing_focus_presses_only_the_shown_pause_buttons_and_lets_go_of_the_keys()
    {
        var presses = new List<string>();
        var world = new World(new FixedStepClock(), new MemoryPreferenceStore());
        world.Scenes.Register(new Recipe(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            AddButton(canvas, "Pause", pressOnFocusLoss: true, presses);
            AddButton(canvas, "Attack", pressOnFocusLoss: false, presses);
            AddButton(canvas, "HiddenPause", pressOnFocusLoss: true, presses).gameObject.SetActive(false);
            AddButton(canvas, "LockedPause", pressOnFocusLoss: true, presses).interactable = false;
        }));
        world.Scenes.LoadNow("Fight");
        world.Input.SetKey(Key.D, true);
        world.Input.SetAxis("Horizontal", 1f);
        world.Tick();

        FocusLoss.Apply(world);
        world.Tick();

        Assert.Equal(["Pause"], presses);
        Assert.False(world.Input.GetKey(Key.D));
        Assert.Equal(0f, world.Input.GetAxis("Horizontal"));
    }
}
