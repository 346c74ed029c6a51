using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Menus;

/// <summary>
/// Keeps one background across scene loads: the first one to come into being stays, and a background
/// that a later scene brings along removes itself.
/// </summary>
public sealed class BgCheck : Behaviour
{
    private static readonly StaticSlot<BgCheck> _instance = new();

    /// <summary>The background that survives scene changes.</summary>
    public static BgCheck? instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    protected override void OnCreated()
    {
        if (instance is { Object.IsDestroyed: false })
        {
            Object.Destroy();
            return;
        }
        instance = this;
        World.Scenes.KeepAcrossLoads(Object);
    }
}
