using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// What the in-level market offers, in the order of its tiles: each tile's good (see
/// <see cref="MarketCatalogue"/>), its caption and a one-line hint, and its picture.
/// </summary>
public static class MarketStock
{
    /// <summary>Every item the market can offer; <see cref="Offered"/> says which are on sale now.</summary>
    public static readonly IReadOnlyList<MarketItem> Items =
    [
        Tile("Cheese", "Cheese", "Cheese pays +10", KitchenSprites.CheeseButton, 88, 72),
        Tile("Tomato", "Tomato", "Tomato pays +10", KitchenSprites.TomatoButton, 88, 72),
        Tile("Lettuce", "Lettuce", "Lettuce pays +10", KitchenSprites.LettuceButton, 88, 72),
        Tile("Bread", "Bread", "Bread burgers +5", LevelSprites.Item("BRP"), 56, 56),
        Tile("Burger", "Burger", "Bun burgers +5", LevelSprites.Item("BNP"), 56, 56),
        Tile("Grill", "Grill", "Two more burners", KitchenSprites.Griddle, 310, 190),
        Tile("Plate", "Plates", "Two more plates", KitchenSprites.Plate, 100, 70),
        Tile("Fries", "Fries", "Faster fries", KitchenSprites.FriesPortion, 44, 60),
        Tile("Cola", "Cola", "Faster, pays 10", KitchenSprites.ColaDispenser, 100, 150),
        Tile("Stove", "Stove", "More stove places", KitchenSprites.StovePan, 92, 84),
        Tile("Juicer", "Juicer", "Faster, pays 10", KitchenSprites.Juicer, 100, 150),
        Tile("tacoos", "Tacos", "Tacos pay +5", LevelSprites.Item("TC"), 56, 56),
        Tile("hotdog", "Hot dog", "Hot dogs pay +5", LevelSprites.Item("HD"), 56, 56),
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

    private static MarketItem Tile(string good, string caption, string hint, Sprite picture, float width, float height) =>
        new(MarketCatalogue.Named(good) ?? throw new InvalidOperationException($"The market sells no '{good}'"), caption, hint, picture, width, height);
}
