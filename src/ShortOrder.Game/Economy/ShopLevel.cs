using ShortOrder.Platform;

namespace ShortOrder.Game.Economy;

/// <summary>The level screen the shop of this world can reach, if one exists.</summary>
public static class ShopLevel
{
    private static readonly StaticSlot<IShopLevel> _current = new();

    public static IShopLevel? Current
    {
        get => _current.Value;
        set => _current.Value = value;
    }
}
