using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Platform.Analytics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Ads;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>
/// A headless game for tests: the real scene recipes on a fixed 1/60 s clock, an in-memory store (or a
/// <see cref="TemporaryStore"/>), the scripted device and ad service, the recorded analytics events, the log buffer, and helpers to press buttons and step time.
/// </summary>
public sealed class GameFixture
{
    private ActionFeed? _feed;
    private SeatFeed[]? _seats;

    public GameFixture(ulong seed = 1, MemoryPreferenceStore? store = null, Action<World>? addServices = null, ErrorReporter? errors = null, RoosterRing.Game.State.GameSettings? settings = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        Errors = errors ?? new ErrorReporter();
        Device = new ScriptedDeviceServices(Store, Errors);
        Host = GameHost.Create(new GameHostOptions
        {
            Store = Store,
            Seed = seed,
            Errors = Errors,
            Device = Device,
            Settings = settings ?? RoosterRing.Game.State.GameSettings.Defaults,
            AddServices = world =>
            {
                Ads = new ScriptedAdMediationService(world);
                world.Services.Add<IAdMediationService>(Ads);
                world.Services.Add<IAnalyticsService>(Analytics);
                addServices?.Invoke(world);
            },
        });
    }

    /// <summary>The ad service; the test says when a rewarded advertisement completes.</summary>
    public ScriptedAdMediationService Ads { get; private set; } = null!;

    public RecordingAnalyticsService Analytics { get; } = new();

    /// <summary>The device; the test sets its reachability and reads the links opened and the quits.</summary>
    public ScriptedDeviceServices Device { get; }

    /// <summary>Where the store and the device report trouble; connected to the world's log.</summary>
    public ErrorReporter Errors { get; }

    public GameHost Host { get; }

    public World World => Host.World;

    public MemoryPreferenceStore Store { get; }

    public LogService Log => World.Log;

    public Scene Scene => World.Scenes.ActiveScene;

    public GameFixture Start(string scene)
    {
        Host.Start(scene);
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling((seconds * 60.0) - 1e-9));

    public GameObject ObjectNamed(string name) =>
        World.Objects.FindAnyByName(name) ?? throw new InvalidOperationException($"No object named '{name}'.");

    public GameObject? Tagged(string tag) => World.Objects.FindWithTag(tag);

    /// <summary>A key pressed and let go between two frames, through the bindings as the desktop feeds it, then a frame.</summary>
    public void PressKey(Key key) => FeedDevices(frame => frame.PressedKeys.Add(key));

    /// <summary>A pad button pressed and let go between two frames, through the bindings, then a frame.</summary>
    public void PressPad(PadButton pad) => FeedDevices(frame => frame.PressedPads.Add(pad));

    /// <summary>One frame of device state through the bindings, then that frame.</summary>
    public void FeedDevices(Action<DeviceFrame> fill)
    {
        var frame = new DeviceFrame();
        fill(frame);
        _feed ??= new ActionFeed(World.Input.Bindings);
        _feed.Feed(World.Input, frame, 1f / 60f);
        _seats ??= [.. World.Input.Seats.Select(static seat => new SeatFeed(seat))];
        foreach (var seat in _seats)
        {
            seat.Feed(frame, 1f / 60f);
        }

        Step();
    }

    /// <summary>Gamepads plugged in or pulled out: the number connected from the coming frame on, then that frame.</summary>
    public void ConnectPads(int count)
    {
        World.Input.SetPadCount(count);
        Step();
    }

    /// <summary>Presses a visible, interactable button by object name, as a click would, then runs a frame.</summary>
    public void Press(string buttonName)
    {
        World.Ui.Layout();
        var button = World.Ui.FindButton(buttonName) ?? throw new InvalidOperationException($"No pressable button '{buttonName}'.");
        button.Press();
        Step();
    }
}
