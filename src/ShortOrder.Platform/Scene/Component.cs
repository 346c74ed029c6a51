namespace ShortOrder.Platform.Scene;

/// <summary>A piece of data or behaviour attached to one scene object.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Object => _owner ?? throw new InvalidOperationException("The component is not attached to an object");

    public World World => Object.World;

    public string Name => Object.Name;

    internal bool Awakened { get; set; }

    internal void Attach(SceneObject owner) => _owner = owner;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
}
