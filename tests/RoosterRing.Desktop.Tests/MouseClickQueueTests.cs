using System.Numerics;
using RoosterRing.Desktop.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game;

namespace RoosterRing.Desktop.Tests;

/// <summary>
/// Clicks as the window reports them between frames, fed to the real menu a frame at a time the way the desktop
/// does: a click let go before the next frame still presses its button, and two clicks before a frame are two.
/// </summary>
public class MouseClickQueueTests
{
    private readonly MouseButtonQueue _queue = new() { Reporting = true };
    private readonly GameHost _host = GameHost.Create(new GameHostOptions());

    public MouseClickQueueTests()
    {
        _host.Start("MainMenu");
        Frames(2);
    }

    [Fact]
    public void A_click_pressed_and_let_go_between_two_frames_presses_the_button()
    {
        var play = CentreOf("PlayButton");

        Click(play);
        Frames(3);
        Assert.True(_host.World.Objects.FindAnyByName("Loading")!.activeSelf);

        // Play loads the rooster choice after a second.
        Frames(70);

        Assert.Equal("PlayerRoosterSelection", _host.World.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Two_clicks_between_two_frames_are_two_presses()
    {
        Click(CentreOf("SettingsButton"));
        Frames(3);
        var down = CentreOf("MasterVolumeDown");

        Click(down);
        Click(down);
        Frames(5);

        Assert.Equal(0.8f, _host.World.Services.TryGet<Game.State.GameSettings>()!.MasterVolume);
    }

    [Fact]
    public void Without_reported_changes_the_button_is_as_polled()
    {
        var polled = new MouseButtonQueue();

        Assert.Equal((new Vector2(5, 6), true), polled.Next(new Vector2(5, 6), polledHeld: true));
        Assert.Equal((new Vector2(7, 8), false), polled.Next(new Vector2(7, 8), polledHeld: false));
    }

    private void Click(Vector2 at)
    {
        _queue.Report(down: true, at);
        _queue.Report(down: false, at);
    }

    /// <summary>Frames with the pointer resting where the test leaves it and the button, as polled, up.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (at, held) = _queue.Next(_host.World.Input.PointerPosition, polledHeld: false);
            _host.World.Input.SetPointer(at, held);
            _host.Step();
        }
    }

    private Vector2 CentreOf(string name)
    {
        _host.World.Ui.Layout();
        var button = _host.World.Ui.FindButton(name) ?? throw new InvalidOperationException($"No pressable button '{name}'.");
        var canvas = button.gameObject.GetComponentInParent<Canvas>()!;
        return button.targetGraphic!.rectTransform.drawnRect.Center * canvas.ScaleFactor;
    }
}
