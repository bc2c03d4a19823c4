using System.Collections;
using System.Numerics;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine;

/// <summary>
/// Base class of every game script. The world calls its steps in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object first becomes active (at scene load for an active object);</item>
/// <item><see cref="OnEnable"/> each time the script becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, before the script's first <see cref="Update"/>;</item>
/// <item>each frame: work posted between frames (an ad's reward) first, then fixed steps (<see cref="FixedUpdate"/>,
/// physics, <see cref="OnTriggerEnter"/> and <see cref="OnTriggerExit"/>) at 0.02 s of scaled time, then the UI
/// (layout, pointer and shortcut keys, so button clicks call their scripts here), then <see cref="Update"/>, then
/// due scheduled calls and timed sequences, then navigation and animation, then <see cref="LateUpdate"/>, then
/// tweens and particles;</item>
/// <item>end of frame: objects marked for destroying go, a requested scene load switches scenes (so writes after the
/// request in the same step still happen), and changed preferences are written;</item>
/// <item><see cref="OnDisable"/> when disabled or hidden, <see cref="OnDestroy"/> when destroyed.</item>
/// </list>
/// In a run of the game a frame of the world is one tick of the game clock (<see cref="TickClock"/>, 1/60 s), so
/// <see cref="Update"/> sees the same delta time whatever the display draws.
/// Only the steps a script type overrides are registered, so empty steps cost nothing.
/// </summary>
public abstract class Script : Behaviour
{
    internal StepSet StepMask;
    internal bool AwakeDone;
    internal bool StartDone;
    internal bool Live;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    [SetByRenewal]
    internal Dictionary<string, Action>? InvokeTargets;

    internal World? HomeWorld;

    /// <summary>
    /// The world this script runs in. Valid from <see cref="Awake"/> on, and still after its object is destroyed, so
    /// that a late callback (a reward that arrives after its screen closed) can still write the store.
    /// </summary>
    protected World world => World ?? HomeWorld ?? throw new InvalidOperationException($"{GetType().Name} is not in a world.");

    protected WorldTime Time => world.Time;

    protected InputState Input => world.Input;

    protected LogService Debug => world.Log;

    protected RandomNumbers Random => world.Random;

    protected IPreferenceStore PlayerPrefs => world.Prefs;

    protected SceneManager SceneManager => world.Scenes;

    protected ResourceRegistry Resources => world.Resources;

    protected QualitySettings QualitySettings => world.Quality;

    protected ScreenInfo Screen => world.Screen;

    protected AudioMixer AudioListener => world.Audio;

    protected PhysicsWorld Physics => world.Physics;

    protected TweenRunner Tweens => world.Tweens;

    protected ServiceRegistry Services => world.Services;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Calls one of this script's own methods by name after a delay in scaled game time.</summary>
    public void Invoke(string methodName, float delaySeconds) =>
        world.Scheduler.Schedule(this, methodName, delaySeconds, 0f);

    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        world.Scheduler.Schedule(this, methodName, delaySeconds, repeatSeconds);

    public void CancelInvoke() => World?.Scheduler.CancelAllOf(this);

    public void CancelInvoke(string methodName) => World?.Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => World?.Scheduler.IsScheduled(this, methodName) ?? false;

    public bool IsInvoking() => World?.Scheduler.IsScheduled(this, null) ?? false;

    /// <summary>Runs a timed sequence: <c>yield return null</c> waits a frame, <see cref="WaitForSeconds"/> waits scaled time.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => world.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => World?.Coroutines.Stop(routine);

    public void StopAllCoroutines() => World?.Coroutines.StopAllOf(this);

    protected GameObject? FindWithTag(string tagName) => world.Objects.FindWithTag(tagName);

    protected GameObject[] FindGameObjectsWithTag(string tagName) => world.Objects.FindAllWithTag(tagName);

    /// <summary>An active object of this name in any loaded scene.</summary>
    protected GameObject? Find(string objectName) => world.Objects.FindActiveByName(objectName);

    protected T? FindObjectOfType<T>() where T : class => world.Objects.FindObjectOfType<T>();

    protected GameObject Instantiate(GameObject template) =>
        GameObject.Instantiate(template, world.Scenes.ActiveScene);

    protected GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        GameObject.Instantiate(template, position, rotation, world.Scenes.ActiveScene);

    protected void Destroy(GameObject target, float delaySeconds = 0f) => world.Destroy(target, delaySeconds);

    protected void Destroy(Component target) => world.Destroy(target);

    protected void DontDestroyOnLoad(GameObject target) => world.Scenes.KeepAlive(target);

    internal Action? ResolveInvokeTarget(string methodName)
    {
        InvokeTargets ??= new Dictionary<string, Action>(StringComparer.Ordinal);
        if (InvokeTargets.TryGetValue(methodName, out var action))
        {
            return action;
        }

        action = StepTable.CreateInvokeTarget(this, methodName);
        if (action is not null)
        {
            InvokeTargets[methodName] = action;
        }

        return action;
    }

    /// <summary>A script renews in place unless its type makes its copies its own way.</summary>
    internal override bool RenewsInPlace => PlainScriptCopies.Of(GetType());

    internal override void RenewAsCopyOf(Component template)
    {
        // The named calls found in an earlier life are bound to this same object, so they serve the new one alike.
        var targets = InvokeTargets;
        base.RenewAsCopyOf(template);
        AwakeDone = false;
        StartDone = false;
        Live = false;
        UpdateSlot = FixedSlot = LateSlot = -1;
        HomeWorld = null;
        InvokeTargets = targets;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (Script)base.CloneForCopy();
        copy.AwakeDone = false;
        copy.StartDone = false;
        copy.Live = false;
        copy.UpdateSlot = copy.FixedSlot = copy.LateSlot = -1;
        copy.InvokeTargets = null;
        copy.HomeWorld = null;
        return copy;
    }
}
