namespace RoosterRing.Engine;

/// <summary>Loads scenes by exact, case-sensitive name, at once or in the background.</summary>
public sealed class SceneManager
{
    /// <summary>Frames a background load takes to reach 0.9 before it can switch.</summary>
    public const int BackgroundLoadFrames = 12;

    private readonly World _world;
    private readonly Dictionary<string, ISceneRecipe> _recipes = new(StringComparer.Ordinal);
    private readonly List<AsyncOperation> _background = [];
    private string? _pending;
    private AsyncOperation? _pendingOperation;

    internal SceneManager(World world)
    {
        _world = world;
        PersistentScene = new Scene(world, "DontDestroyOnLoad");
        ActiveScene = new Scene(world, string.Empty);
    }

    /// <summary>The scene loaded last; new objects and copies go here.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept alive across loads.</summary>
    public Scene PersistentScene { get; }

    public IReadOnlyCollection<string> SceneNames => _recipes.Keys;

    /// <summary>Raised after a scene has been built and woken, with its name.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised just before the old scene's objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloading;

    public bool IsLoadPending => _pending is not null;

    public void Register(ISceneRecipe recipe) => _recipes[recipe.Name] = recipe;

    public bool Exists(string name) => _recipes.ContainsKey(name);

    public Scene GetActiveScene() => ActiveScene;

    /// <summary>Switches scene after the current step and frame; later writes in the same step still happen.</summary>
    public void LoadScene(string name)
    {
        if (!CheckName(name))
        {
            return;
        }

        _pending = name;
        _pendingOperation = null;
    }

    public AsyncOperation? LoadSceneAsync(string name)
    {
        if (!CheckName(name))
        {
            return null;
        }

        var operation = new AsyncOperation(name);
        _background.Add(operation);
        return operation;
    }

    /// <summary>Moves a root object into the persistent scene, out of reach of later loads.</summary>
    public void KeepAlive(GameObject item)
    {
        var root = item.transform.root.gameObject;
        if (root.scene != PersistentScene)
        {
            PersistentScene.AddRoot(root);
        }
    }

    /// <summary>Builds a scene now, destroying the current one; used at start-up and by tests.</summary>
    public void LoadNow(string name)
    {
        if (CheckName(name))
        {
            Switch(name);
        }
    }

    internal void AdvanceBackgroundLoads()
    {
        for (var i = 0; i < _background.Count; i++)
        {
            var operation = _background[i];
            var step = 0.9f / BackgroundLoadFrames;
            operation.progress = Math.Min(0.9f, operation.progress + step);
            if (operation.progress >= 0.9f && operation.allowSceneActivation && _pending is null)
            {
                _pending = operation.SceneName;
                _pendingOperation = operation;
                _background.RemoveAt(i);
                i--;
            }
        }
    }

    internal void ApplyPendingSwitch()
    {
        if (_pending is null)
        {
            return;
        }

        var name = _pending;
        var operation = _pendingOperation;
        _pending = null;
        _pendingOperation = null;
        Switch(name);
        if (operation is not null)
        {
            operation.progress = 1f;
            operation.isDone = true;
        }
    }

    private bool CheckName(string name)
    {
        if (_recipes.ContainsKey(name))
        {
            return true;
        }

        _world.Log.LogError($"Scene '{name}' couldn't be loaded because it has not been added to the build.");
        return false;
    }

    private void Switch(string name)
    {
        var old = ActiveScene;
        SceneUnloading?.Invoke(old);
        foreach (var root in old.RootObjects.ToArray())
        {
            root.DestroyNow();
        }

        old.isLoaded = false;
        _background.Clear();
        _world.OnSceneDestroyed();

        var scene = new Scene(_world, name) { IsBuilding = true };
        ActiveScene = scene;
        var previous = World.Current;
        World.Current = _world;
        try
        {
            _recipes[name].Build(scene);
        }
        catch (Exception exception)
        {
            _world.Log.LogError($"Scene '{name}' failed to build: {exception.GetType().Name}: {exception.Message}");
        }
        finally
        {
            scene.FinishBuilding();
            World.Current = previous;
        }

        SceneLoaded?.Invoke(scene);
    }
}
