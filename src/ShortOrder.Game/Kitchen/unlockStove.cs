using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>The stove: its lock overlays in stove order, which the drawers remove as the stove capacity allows.</summary>
public sealed class unlockStove : Behaviour
{
    private static readonly StaticSlot<unlockStove> _instance = new();

    public static unlockStove? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public List<SceneObject> locksStove = new();

    /// <summary>The stove places themselves.</summary>
    public List<SceneObject> stove = new();

    protected override void OnCreated() => instance = this;
}
