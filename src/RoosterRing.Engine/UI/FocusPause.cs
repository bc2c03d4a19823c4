using System.Numerics;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.UI;

/// <summary>
/// Freezes the game while the window is away: when focus goes and a button marked to freeze on focus loss is
/// showing (a fight's pause button), the world holds still under a "Paused" overlay until any key, pad button
/// or click comes. The screen's own pause (which may show an ad) is left alone.
/// </summary>
public sealed class FocusPause
{
    public const string OverlayName = "Paused";

    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.08f, 0.72f);
    private static readonly Color Ink = new(0.96f, 0.97f, 0.98f);

    private readonly World _world;
    private readonly GameObject _root;

    private FocusPause(World world)
    {
        _world = world;
        _root = new GameObject(OverlayName);
        _root.AddComponent<Canvas>().sortingOrder = UiSystem.OverlaySortingOrder + 20;
        _root.AddComponent<ModalPanel>();
        world.Scenes.PersistentScene.AddRoot(_root);

        var backdrop = _root.AddChild("Backdrop").AddComponent<Image>();
        backdrop.color = Backdrop;
        backdrop.rectTransform.Stretch();
        var resume = backdrop.gameObject.AddComponent<Button>();
        resume.targetGraphic = backdrop;
        resume.onClick.AddListener(Dismiss);

        Label("Title", OverlayName, 72, new Vector2(0, -30));
        Label("Hint", "Press any key or button, or click, to go on", 28, new Vector2(0, 50));
        world.Hold(this);
        world.BetweenFrames += WatchInput;
    }

    /// <summary>The window lost focus: freezes the world when a screen that asks for it is showing and nothing else holds it.</summary>
    public static bool Apply(World world)
    {
        if (world.Suspended)
        {
            return false;
        }

        world.Ui.Layout();
        if (!world.Ui.ClickableButtons().Any(static b => b.freezesOnFocusLoss))
        {
            return false;
        }

        _ = new FocusPause(world);
        return true;
    }

    private void Label(string name, string text, int size, Vector2 offset)
    {
        var label = _root.AddChild(name).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.bold = size > 40;
        label.color = Ink;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        label.rectTransform.Place(new Vector2(0.5f, 0.5f), offset, new Vector2(1000, size * 1.6f));
    }

    private void WatchInput(float seconds)
    {
        if (_world.Input.AnyPressed)
        {
            Dismiss();
        }
    }

    private void Dismiss()
    {
        if (_root.IsDestroyed)
        {
            return;
        }

        _world.BetweenFrames -= WatchInput;
        _world.LetGo(this);
        _root.SetActive(false);
        _world.Destroy(_root);
    }
}
