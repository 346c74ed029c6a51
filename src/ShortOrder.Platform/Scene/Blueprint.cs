namespace ShortOrder.Platform.Scene;

/// <summary>
/// A named builder of an object tree. A copy is made by running the builder again, so a fresh copy
/// starts from scratch and its start-up runs again.
/// </summary>
public sealed class Blueprint
{
    private readonly Func<SceneObject?, SceneObject> _build;

    public Blueprint(string name, Func<SceneObject?, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a new copy under <paramref name="parent"/> (a root of the active scene when none).
    /// Lifecycle hooks of the copy run only once the whole tree is built.</summary>
    public SceneObject Instantiate(SceneObject? parent)
    {
        var world = parent?.World ?? World.Current;
        using (world.BeginBuild())
        {
            var root = _build(parent);
            root.Blueprint ??= this;
            return root;
        }
    }

    public override string ToString() => Name;
}
