using ShortOrder.Platform;

namespace ShortOrder.Game.Kitchen;

/// <summary>The level the stations of this world cook for, if one is running.</summary>
public static class KitchenLevel
{
    private static readonly StaticSlot<IKitchenLevel> _current = new();

    public static IKitchenLevel? Current
    {
        get => _current.Value;
        set => _current.Value = value;
    }
}
