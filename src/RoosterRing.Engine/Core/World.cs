using System.Collections.Concurrent;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine;

/// <summary>
/// One running game: its clock, scenes, objects, services and the frame loop. Scripts reach all of it
/// through their object, never through process-wide state, so several worlds can run side by side.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly IClock _clock;
    private List<GameObject> _destroyQueue = [];
    private List<GameObject> _destroying = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private float _fixedAccumulator;

    /// <summary>A world on the clock and preferences given; <paramref name="actions"/> are the game's input actions and their default bindings, none when omitted.</summary>
    public World(IClock clock, IPreferenceStore prefs, ulong seed = 1, ActionSet? actions = null)
    {
        _clock = clock;
        Input = new InputState(actions ?? ActionSet.Empty);
        Prefs = prefs;
        Log = new LogService(this);
        Random = new RandomNumbers(seed);
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Coroutines = new CoroutineRunner(this);
        Scenes = new SceneManager(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem();
        Animation = new AnimationSystem();
        Particles = new ParticleSystems();
        Audio = new AudioMixer();
        Ui = new UiSystem(this);
        Renderers = new RendererRegistry();
        Checks = new StateChecks(this);
    }

    /// <summary>
    /// The world whose frame or scene build is running on this thread. Only for the few static helpers
    /// that a script contract makes static (a holder's reset, a sound singleton); scripts use their object.
    /// </summary>
    public static World? Current
    {
        get => _current;
        internal set => _current = value;
    }

    public WorldTime Time { get; } = new();

    public IPreferenceStore Prefs { get; }

    public LogService Log { get; }

    public RandomNumbers Random { get; }

    public InputState Input { get; }

    public Lifecycle Lifecycle { get; }

    public Scheduler Scheduler { get; }

    public CoroutineRunner Coroutines { get; }

    public SceneManager Scenes { get; }

    public ObjectRegistry Objects { get; } = new();

    public PhysicsWorld Physics { get; }

    public NavigationSystem Navigation { get; }

    public AnimationSystem Animation { get; }

    public ParticleSystems Particles { get; }

    public AudioMixer Audio { get; }

    public UiSystem Ui { get; }

    public RendererRegistry Renderers { get; }

    public TweenRunner Tweens { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    public QualitySettings Quality { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public RenderSettings RenderSettings { get; } = new();

    public ServiceRegistry Services { get; } = new();

    /// <summary>The parts of the state that checked recordings hash and compare.</summary>
    public StateChecks Checks { get; }

    /// <summary>Destroyed copies kept for the next copy of their template.</summary>
    internal CopyPool Copies { get; } = new();

    /// <summary>Whether destroyed copies come back for later copies of their template; off, every copy is a new object.</summary>
    public bool ReusesCopies
    {
        get => Copies.Enabled;
        set => Copies.Enabled = value;
    }

    /// <summary>Raised at the very end of every frame, after the store was flushed.</summary>
    public event Action? FrameEnded;

    private readonly HashSet<object> _holders = [];

    /// <summary>
    /// True while a full-screen overlay (an ad, the focus pause) holds the game still: frames then only lay out and
    /// route input to the overlay canvases (<see cref="UiSystem.OverlaySortingOrder"/> and above) and run
    /// <see cref="BetweenFrames"/>.
    /// </summary>
    public bool Suspended => _holders.Count > 0;

    /// <summary>Holds the game still for <paramref name="holder"/> until it lets go; each overlay holds for itself.</summary>
    public void Hold(object holder) => _holders.Add(holder);

    /// <summary>Lets go of <paramref name="holder"/>'s hold; the game runs again once no overlay holds it.</summary>
    public void LetGo(object holder) => _holders.Remove(holder);

    /// <summary>
    /// Raised as a frame begins, with its real seconds, just before the frame takes in what the hosts wrote into
    /// <see cref="Input"/>: the point where a recording captures the run's input.
    /// </summary>
    public event Action<float>? InputLatching;

    /// <summary>Platform work on the main thread between frames (an overlay's countdown), with the frame's real seconds; runs while suspended too.</summary>
    public event Action<float>? BetweenFrames;

    /// <summary>Queues an action from any thread to run on the main thread before the next frame's steps.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs one frame with the time the clock reports.</summary>
    public void Tick() => Step(_clock.NextFrameSeconds());

    /// <summary>Runs one frame of the given real seconds: see <see cref="Script"/> for the order of steps.</summary>
    public void Step(double realSeconds)
    {
        var previous = _current;
        _current = this;
        try
        {
            RunFrame((float)Math.Max(0.0, realSeconds));
        }
        finally
        {
            _current = previous;
        }
    }

    /// <summary>Runs code as this world's own (tests and hosts calling script methods between frames).</summary>
    public void RunAsCurrent(Action action)
    {
        var previous = _current;
        _current = this;
        try
        {
            action();
        }
        finally
        {
            _current = previous;
        }
    }

    /// <summary>Destroys an object at the end of this frame, or after a delay in scaled time.</summary>
    public void Destroy(GameObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            Scheduler.ScheduleDestroy(target, delaySeconds);
            return;
        }

        if (!target.MarkedForDestroy)
        {
            target.MarkedForDestroy = true;
            _destroyQueue.Add(target);
        }
    }

    public void Destroy(Component target)
    {
        if (target.IsAttached)
        {
            Lifecycle.Destroyed(target);
            target.OnDestroyed();
        }
    }

    /// <summary>Creates an empty object in the active scene.</summary>
    public GameObject CreateObject(string name) => Scenes.ActiveScene.Create(name);

    internal void OnSceneDestroyed()
    {
        _destroyQueue.RemoveAll(static o => o.IsDestroyed);
        Tweens.DropDestroyed();
        Lifecycle.Compact();
    }

    private void RunFrame(float realDelta)
    {
        Scenes.ApplyPendingSwitch();
        var time = Time;
        time.frameCount++;
        var clamped = Math.Min(realDelta, time.maximumDeltaTime);
        time.unscaledDeltaTime = clamped;
        time.unscaledTime += clamped;
        InputLatching?.Invoke(realDelta);
        Input.BeginFrame();

        var suspendedAtStart = Suspended;
        if (suspendedAtStart)
        {
            Ui.Step(UiSystem.OverlaySortingOrder);
        }

        RunBetweenFrames(clamped);
        if (suspendedAtStart || Suspended)
        {
            time.deltaTime = 0f;
            Audio.Step(clamped);
            EndFrame();
            return;
        }

        var scaled = clamped * time.timeScale;
        time.time += scaled;
        Lifecycle.RunPendingStarts();

        _fixedAccumulator += scaled;
        time.inFixedTimeStep = true;
        time.deltaTime = time.fixedDeltaTime;
        while (_fixedAccumulator >= time.fixedDeltaTime && time.timeScale > 0f)
        {
            _fixedAccumulator -= time.fixedDeltaTime;
            time.fixedTime += time.fixedDeltaTime;
            Lifecycle.RunFixedUpdate();
            Physics.Step(time.fixedDeltaTime);
        }

        time.inFixedTimeStep = false;
        time.deltaTime = scaled;

        Ui.Step();
        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Scheduler.RunDue();
        Coroutines.RunDue();
        Navigation.Step(scaled);
        Animation.Step(scaled);
        Lifecycle.RunLateUpdate();
        Tweens.Step(scaled);
        Particles.Step(scaled);
        Audio.Step(clamped);
        Scenes.AdvanceBackgroundLoads();
        EndFrame();
    }

    private void RunBetweenFrames(float realDelta)
    {
        while (_posted.TryDequeue(out var action))
        {
            Lifecycle.RunGuarded(action.Target ?? this, action.Method.Name, action);
        }

        BetweenFrames?.Invoke(realDelta);
    }

    private void EndFrame()
    {
        if (_destroyQueue.Count > 0)
        {
            // Destroys queued while this batch runs wait for the next frame's end; the two lists swap roles.
            var batch = _destroyQueue;
            (_destroyQueue, _destroying) = (_destroying, batch);
            for (var i = 0; i < batch.Count; i++)
            {
                batch[i].DestroyNow();
            }

            batch.Clear();
        }

        Lifecycle.Compact();
        Copies.Settle();
        Scenes.ApplyPendingSwitch();
        Prefs.Flush();
        FrameEnded?.Invoke();
    }
}
