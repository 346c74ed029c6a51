using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>
/// Takes taps on its object's rectangle, delivered by the world's pointer: on release over the button the
/// press went down on, or on the press itself for a button that acts on press. A button that is not
/// interactable swallows the tap.
/// </summary>
public sealed class Button : Behaviour
{
    private readonly List<Action> _handlers = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Fires as the pointer goes down instead of on release: for kitchen stations, where speed counts.</summary>
    public bool ActOnPress { get; set; }

    /// <summary>Lit, with the pointing hand, while the pointer is over it; off for a place that only answers "no" (a padlock).</summary>
    public bool Lights { get; set; } = true;

    public IReadOnlyList<Action> Handlers => _handlers;

    public void AddHandler(Action handler) => _handlers.Add(handler);

    public void ClearHandlers() => _handlers.Clear();

    /// <summary>Runs the handlers in the order they were bound.</summary>
    public void Click()
    {
        foreach (var handler in _handlers.ToArray())
        {
            if (Object.IsDestroyed)
            {
                return;
            }
            handler();
        }
    }
}
