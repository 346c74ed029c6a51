namespace ShortOrder.Platform.Scene;

/// <summary>
/// Scenes by build index and by name. A load takes effect at the end of the frame in which it was asked
/// for: the old scene's objects are destroyed (except those kept across loads) and the new one is built.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly List<SceneDefinition> _definitions = new();
    private readonly Queue<SceneLoad> _pending = new();

    internal SceneManager(World world)
    {
        _world = world;
        Active = new Scene("Untitled", -1);
        Persistent = new Scene("DontDestroyOnLoad", -1);
    }

    /// <summary>The scene new root objects go to.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene that holds objects kept across loads.</summary>
    public Scene Persistent { get; }

    public int ActiveBuildIndex => Active.BuildIndex;

    public IReadOnlyList<SceneDefinition> Definitions => _definitions;

    public void Register(SceneDefinition definition)
    {
        if (_definitions.Exists(d => d.BuildIndex == definition.BuildIndex || d.Name == definition.Name))
        {
            throw new InvalidOperationException($"A scene named '{definition.Name}' or with index {definition.BuildIndex} is already registered");
        }
        _definitions.Add(definition);
        _definitions.Sort((a, b) => a.BuildIndex.CompareTo(b.BuildIndex));
    }

    public SceneLoad LoadScene(int buildIndex) => Queue(Find(d => d.BuildIndex == buildIndex, $"index {buildIndex}"));

    public SceneLoad LoadScene(string name) => Queue(Find(d => d.Name == name, $"'{name}'"));

    /// <summary>Same as a plain load: the scene is built at the end of the frame; the load reports when it is done.</summary>
    public SceneLoad LoadSceneAsync(int buildIndex) => LoadScene(buildIndex);

    /// <summary>Builds a scene at once, replacing the active one. Used by hosts to open the first scene.</summary>
    public void LoadNow(int buildIndex) => Load(Find(d => d.BuildIndex == buildIndex, $"index {buildIndex}"));

    public void LoadNow(string name) => Load(Find(d => d.Name == name, $"'{name}'"));

    /// <summary>Moves a root object into the scene that is kept across loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Root;
        if (root.Scene == Persistent)
        {
            return;
        }
        root.Scene?.RemoveRoot(root);
        root.MoveToScene(Persistent);
        Persistent.AddRoot(root);
    }

    internal void ProcessPending()
    {
        while (_pending.Count > 0)
        {
            var load = _pending.Dequeue();
            Load(load.Definition);
            load.IsDone = true;
        }
    }

    private SceneLoad Queue(SceneDefinition definition)
    {
        var load = new SceneLoad(definition);
        _pending.Enqueue(load);
        return load;
    }

    private SceneDefinition Find(Predicate<SceneDefinition> match, string what) =>
        _definitions.Find(match) ?? throw new InvalidOperationException($"No scene {what} is registered");

    private void Load(SceneDefinition definition)
    {
        foreach (var root in Active.Roots.ToArray())
        {
            root.Destroy();
        }
        Active = new Scene(definition.Name, definition.BuildIndex);
        using (_world.BeginBuild())
        {
            definition.Build(Active);
        }
    }
}
