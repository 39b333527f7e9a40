namespace Brevane.Engine.Scenes;

/// <summary>Knows the scenes by name, switches between them between frames, and finds what is on the stage.</summary>
public static class SceneHost
{
    private static readonly Dictionary<string, Func<Node>> Builders = [];
    private static readonly StaticSignal<Action<Scene, Scene>> _activeSceneChanged = new();
    private static Scene? _active;
    private static SceneLoad? _pending;

    static SceneHost() => StaticState.OnReset(() =>
    {
        Builders.Clear();
        (_active, _pending) = (null, null);
    });

    /// <summary>Raised with the old and the new scene, once the new one is created and enabled and before it starts.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => _activeSceneChanged.Handlers += value;
        remove => _activeSceneChanged.Handlers -= value;
    }

    public static Scene Active => _active ?? Open("");

    /// <summary>The parent of whatever is created without one; it goes with the scene.</summary>
    public static Node Root => Active.Root;

    public static void Register(string name, Func<Node> build) => Builders[name] = build;

    /// <summary>Switches to a scene before the next frame.</summary>
    public static void Load(string name) => Request(name, SceneLoad.ReadyProgress);

    public static SceneLoad LoadAsync(string name, bool allowActivation = true)
    {
        var load = Request(name, 0);
        load.AllowActivation = allowActivation;
        return load;
    }

    /// <summary>Takes a node out of its scene, so that it survives scene loads. It is drawn over the scene.</summary>
    public static void KeepAcrossScenes(Node node) => node.SetParent(Stage.Root);

    public static T? Find<T>(bool includeInactive = false) where T : class => Stage.Root.GetInChildren<T>(includeInactive);

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Stage.Root.GetAllInChildren<T>(includeInactive);

    public static Node? FindByName(string name, bool includeInactive = false) =>
        Stage.Root.Subtree(includeInactive).FirstOrDefault(node => node.Name == name);

    public static Node? FindByTag(string tag, bool includeInactive = false) =>
        Stage.Root.Subtree(includeInactive).FirstOrDefault(node => node.Tag == tag);

    internal static void SwitchIfDue()
    {
        if (_pending is not { } load)
        {
            return;
        }
        if (load.Progress < SceneLoad.ReadyProgress || !load.AllowActivation)
        {
            load.Progress = SceneLoad.ReadyProgress;
            return;
        }
        _pending = null;
        Switch(load);
    }

    // Apart from its caller, which would otherwise allocate these closures in every frame.
    private static void Switch(SceneLoad load)
    {
        var previous = Active;
        Close(previous);
        var next = Open(load.SceneName);
        Log.Guard(() => Builders[load.SceneName]().SetParent(next.Root));
        load.Progress = 1;
        Log.Guard(() => _activeSceneChanged.Handlers?.Invoke(previous, next));
    }

    internal static void DestroyEverything()
    {
        Close(Active);
        foreach (var survivor in Stage.Root.Children)
        {
            survivor.DestroyNow();
        }
    }

    private static SceneLoad Request(string name, float progress) => Builders.ContainsKey(name)
        ? _pending = new SceneLoad(name, progress)
        : throw new ArgumentException($"No scene is called '{name}'.", nameof(name));

    private static void Close(Scene scene)
    {
        scene.IsLoaded = false;
        scene.Root.DestroyNow();
    }

    private static Scene Open(string name)
    {
        _active = new Scene(name);
        _active.Root.SetParent(Stage.Root);
        _active.Root.SetAsFirstSibling();
        return _active;
    }
}
