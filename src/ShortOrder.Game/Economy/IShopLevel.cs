using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Economy;

/// <summary>
/// What the upgrade shop asks of a level screen beneath it. The level answers it, so the shop never
/// names the level and works the same over the menus, where there is none.
/// </summary>
public interface IShopLevel
{
    /// <summary>The market's item detail for the item of <paramref name="item"/>'s name: the upgrade dialog opens on its next level.</summary>
    void OnItemTapInMarket(SceneObject item);

    /// <summary>The level's coin label shows the balance of the store.</summary>
    void ShowTotalCoins();

    /// <summary>The kitchen's padlocks open as far as the capacities now allow.</summary>
    void UnlockKitchen();
}
