using System.Numerics;

namespace ShortOrder.Platform.Scene;

/// <summary>
/// A node of the scene graph: a name, a parent, ordered children, a shown flag and components.
/// Positions are in the 1280×720 virtual canvas, y pointing down, pivot at the centre; a child's
/// position is relative to its parent's centre and scaled by the parent's scale.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    /// <summary>Makes an object under <paramref name="parent"/>, or a root of the active scene of the current world.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, parent, parent?.World ?? World.Current, parent is null ? World.Current.Scenes.Active : parent.Scene)
    {
    }

    internal SceneObject(string name, SceneObject? parent, World world, Scene? scene)
    {
        Name = name;
        World = world;
        Scene = scene;
        if (parent is not null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
        else
        {
            scene?.AddRoot(this);
        }
        _activeInHierarchy = ComputeActive();
    }

    public string Name { get; set; }

    /// <summary>A free label for look-ups such as the menu root ("Root").</summary>
    public string? Tag { get; set; }

    public World World { get; }

    /// <summary>The scene this object belongs to; none for a detached object.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The builder that made this object, so a copy can be made by running it again.</summary>
    public Blueprint? Blueprint { get; set; }

    public Vector2 LocalPosition { get; set; }

    public Vector2 Size { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Rotation of this object's own picture in degrees; children are not rotated with it.</summary>
    public float Rotation { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    public SceneObject Root => _parent is null ? this : _parent.Root;

    public Vector2 WorldScale => _parent is null ? LocalScale : _parent.WorldScale * LocalScale;

    public Vector2 WorldPosition
    {
        get => _parent is null ? LocalPosition : _parent.WorldPosition + (_parent.WorldScale * LocalPosition);
        set => LocalPosition = _parent is null ? value : (value - _parent.WorldPosition) / _parent.WorldScale;
    }

    /// <summary>The object's rectangle on the canvas: top-left corner and size, after scaling.</summary>
    public (Vector2 TopLeft, Vector2 Size) WorldRect
    {
        get
        {
            var size = Size * Vector2.Abs(WorldScale);
            return (WorldPosition - (size / 2), size);
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }
        _activeSelf = value;
        RefreshActive();
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    /// <summary>Every component of type T on this object and below it, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeHidden) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(result, includeHidden);
        return result;
    }

    /// <summary>The same, into a list the caller keeps, so asking every frame allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeHidden) where T : class
    {
        into.Clear();
        Collect(this, into, includeHidden);

        static void Collect(SceneObject o, List<T> into, bool includeHidden)
        {
            if (!includeHidden && !o.ActiveInHierarchy)
            {
                return;
            }
            foreach (var c in o._components)
            {
                if (c is T t)
                {
                    into.Add(t);
                }
            }
            foreach (var child in o._children)
            {
                Collect(child, into, includeHidden);
            }
        }
    }

    /// <summary>The first direct child with exactly this name, shown or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>Walks a path of child names separated by '/'.</summary>
    public SceneObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    public SceneObject Child(int index) => _children[index];

    /// <summary>The first object of this name in the subtree, this object included (depth first).</summary>
    public SceneObject? FindDescendant(string name)
    {
        if (Name == name)
        {
            return this;
        }
        foreach (var child in _children)
        {
            var found = child.FindDescendant(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public string Path => _parent is null ? Name : _parent.Path + "/" + Name;

    public void SetParent(SceneObject? parent)
    {
        if (parent == _parent || IsDestroyed)
        {
            return;
        }
        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            Scene?.RemoveRoot(this);
        }
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            MoveToScene(parent.Scene);
        }
        else
        {
            var scene = Scene ?? World.Scenes.Active;
            Scene = null;
            MoveToScene(scene);
            scene?.AddRoot(this);
        }
        RefreshActive();
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
        {
            child.MoveToScene(scene);
        }
    }

    /// <summary>Destroys this object and everything below it at once; their pending calls are dropped.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        // Hidden first, so behaviours see the usual hidden-then-destroyed order.
        var wasActive = _activeInHierarchy;
        if (wasActive)
        {
            _activeSelf = false;
            RefreshActive();
        }
        // The tree forgets its scene as it goes, so a root leaves its scene's list by the scene known before.
        var scene = Scene;
        DestroyTree();
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        else
        {
            scene?.RemoveRoot(this);
        }
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (var child in _children.ToArray())
        {
            child.DestroyTree();
        }
        foreach (var component in _components)
        {
            World.OnComponentDestroyed(component);
        }
        Scene = null;
    }

    private bool ComputeActive() =>
        _activeSelf && !IsDestroyed && Scene is not null && (_parent is null || _parent._activeInHierarchy);

    internal void RefreshActive()
    {
        var now = ComputeActive();
        if (now == _activeInHierarchy)
        {
            // The flag may still have changed below a node whose own state held.
            if (now)
            {
                RefreshChildren();
            }
            return;
        }
        _activeInHierarchy = now;
        if (now)
        {
            var components = RentedCopy.Take(_components, out var count);
            for (var i = 0; i < count; i++)
            {
                World.OnComponentShown(components[i]);
            }
            RentedCopy.Give(components, count);
        }
        RefreshChildren();
        if (!now)
        {
            var components = RentedCopy.Take(_components, out var count);
            for (var i = 0; i < count; i++)
            {
                World.OnComponentHidden(components[i]);
            }
            RentedCopy.Give(components, count);
        }
    }

    private void RefreshChildren()
    {
        var children = RentedCopy.Take(_children, out var count);
        for (var i = 0; i < count; i++)
        {
            children[i].RefreshActive();
        }
        RentedCopy.Give(children, count);
    }

    public override string ToString() => Path;
}
