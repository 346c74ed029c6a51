using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;

namespace ShortOrder.Game.Builders;

/// <summary>
/// What the in-level market offers, in the order of its tiles: each item's scene name, its caption and
/// a one-line hint, its picture, its price tag and the values the upgrade dialog shows before and
/// after buying it. The plate, grill and fries price their own levels (300, then 500); the stove's two
/// tags are <see cref="StovePrices"/>.
/// </summary>
public static class MarketStock
{
    /// <summary>The stove's price for its first level and its second.</summary>
    public static readonly int[] StovePrices = [250, 450];

    /// <summary>Every item the market can offer; <see cref="Offered"/> says which are on sale now.</summary>
    public static readonly IReadOnlyList<MarketItem> Items =
    [
        new("Cheese", "Cheese", "Cheese pays +10", KitchenSprites.CheeseButton, 88, 72, 150, "5", "10"),
        new("Tomato", "Tomato", "Tomato pays +10", KitchenSprites.TomatoButton, 88, 72, 150, "5", "10"),
        new("Lettuce", "Lettuce", "Lettuce pays +10", KitchenSprites.LettuceButton, 88, 72, 150, "5", "10"),
        new("Bread", "Bread", "Bread burgers +5", LevelSprites.Item("BRP"), 56, 56, 200, "10", "15"),
        new("Burger", "Burger", "Bread burgers +5", LevelSprites.Item("BNP"), 56, 56, 250, "10", "15"),
        new("Grill", "Grill", "Two more burners", KitchenSprites.Griddle, 310, 190, null, "", ""),
        new("Plate", "Plates", "Two more plates", KitchenSprites.Plate, 100, 70, null, "", ""),
        new("Fries", "Fries", "Faster fries", KitchenSprites.FriesPortion, 44, 60, null, "", ""),
        new("Cola", "Cola", "Faster, pays 10", KitchenSprites.ColaDispenser, 100, 150, 200, "5", "10"),
        new("Stove", "Stove", "More stove places", KitchenSprites.StovePan, 92, 84, null, "", ""),
        new("Juicer", "Juicer", "Faster, pays 10", KitchenSprites.Juicer, 100, 150, 200, "5", "10"),
        new("tacoos", "Tacos", "Tacos pay +5", LevelSprites.Item("TC"), 56, 56, 250, "15", "20"),
        new("hotdog", "Hot dog", "Hot dogs pay +5", LevelSprites.Item("HD"), 56, 56, 250, "10", "15"),
    ];

    /// <summary>
    /// Whether an item is on sale in a level set up now. The nine items the dimming handles are always
    /// there; the stove and tacos come with the taco stations, the hot dog with its station.
    /// </summary>
    public static bool Offered(MarketItem item) => item.Name switch
    {
        "tacoos" or "Stove" => Unlocked(Unlocks.Tacos),
        "hotdog" => Unlocked(Unlocks.HotDog),
        _ => true,
    };

    private static bool Unlocked(int levels) => PrefKeys.UnlockedLevels.Get() >= levels;
}
