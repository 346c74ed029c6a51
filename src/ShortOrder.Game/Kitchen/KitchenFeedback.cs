using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// Where the stations report how a tap went: it did something, or it could not (a full grill, no free
/// plate, a locked place). The level's feel layer listens and answers with a pop or a soft "no"; the
/// stations' rules do not depend on anyone listening.
/// </summary>
public static class KitchenFeedback
{
    private static readonly StaticSlot<Action<SceneObject>> _did = new();
    private static readonly StaticSlot<Action<SceneObject>> _refused = new();

    /// <summary>Hears every tap that did something, with the object tapped. Listeners add and remove themselves.</summary>
    public static Action<SceneObject>? Did
    {
        get => _did.Value;
        set => _did.Value = value;
    }

    /// <summary>Hears every tap that could not do anything, with the object tapped.</summary>
    public static Action<SceneObject>? Refused
    {
        get => _refused.Value;
        set => _refused.Value = value;
    }

    public static void Done(SceneObject tapped) => Did?.Invoke(tapped);

    public static void CannotDo(SceneObject tapped) => Refused?.Invoke(tapped);
}
