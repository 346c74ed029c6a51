using ShortOrder.Game.Core;

namespace ShortOrder.Game.Economy;

/// <summary>
/// Everything the in-level market can sell, in the order its price tags and dimming are refreshed. Its
/// levels share their keys with the upgrade shop, but not its prices: the plate, grill and fries cost
/// <see cref="FirstLevelPrice"/> and then <see cref="SecondLevelPrice"/> here.
/// </summary>
public static class MarketCatalogue
{
    public const int FirstLevelPrice = 300;

    public const int SecondLevelPrice = 500;

    /// <summary>What a bought ingredient, cola or juice is worth afterwards, in place of 5.</summary>
    public const int RaisedPrice = 10;

    private static readonly int[] TwoLevelPrices = [FirstLevelPrice, SecondLevelPrice];

    private static readonly MarketLevelDetail[] FriesDetails =
    [
        new("15 sec", "10 sec", 1, 2, MarketIcons.Shake),
        new("10 sec", "5 sec", 2, 3, MarketIcons.Shake),
    ];

    public static readonly IReadOnlyList<MarketGood> Goods =
    [
        Ingredient("Cheese", PrefKeys.CheeseUpgrade, 150, 5, 10, PrefKeys.PriceWithCheese),
        Ingredient("Lettuce", PrefKeys.LettuceUpgrade, 150, 5, 10, PrefKeys.PriceWithLettuce),
        Ingredient("Tomato", PrefKeys.TomatoUpgrade, 150, 5, 10, PrefKeys.PriceWithTomato),
        Ingredient("Bread", PrefKeys.BreadUpgrade, 200, 10, 15, PrefKeys.PriceWithBread),
        new("Plate", "Plate", PrefKeys.PlateUpgrade, TwoLevelPrices,
            [new(null, null, 2, 4, MarketIcons.Tray), new(null, null, 4, 6, MarketIcons.Tray)],
            KitchenCapacity.OpenPlates),
        new("Grill", "Grill", PrefKeys.GrillUpgrade, TwoLevelPrices,
            [new("5 sec", "4 sec", 2, 4, MarketIcons.Burner), new("4 sec", "2.5 sec", 4, 6, MarketIcons.Burner)],
            KitchenCapacity.OpenBurners),
        Machine("Juicer", PrefKeys.JuicerUpgrade, PrefKeys.JuicePrice),
        Machine("Cola", PrefKeys.ColaUpgrade, PrefKeys.PriceCola),
        new("Fries", "Fries", PrefKeys.FiresUpgrade, TwoLevelPrices, FriesDetails, level =>
        {
            if (level == 1)
            {
                // The first level's fries are priced at the portions it shows.
                PrefKeys.PriceFries.Set(FriesDetails[0].After);
            }
            KitchenCapacity.OpenFriesPortions(level);
        }),
        Ingredient("Burger", PrefKeys.Burger, 250, 10, 15, PrefKeys.PriceWithBread),
        Ingredient("tacoos", PrefKeys.Tacoos, 250, 15, 20, PrefKeys.PriceWithTacos, tagName: "Tacos"),
        Ingredient("hotdog", PrefKeys.Hotdog, 250, 10, 15, PrefKeys.PriceWithHotDog, tagName: "HotDog"),
        new("Stove", "Stove", PrefKeys.Stove, [250, 450],
            [new("5 sec", "4 sec", 1, 2, MarketIcons.Burner), new("4 sec", "2.5 sec", 2, 3, MarketIcons.Burner)],
            KitchenCapacity.OpenStovePlaces),
    ];

    /// <summary>The good whose tile has this name, or none.</summary>
    public static MarketGood? Named(string name) => Goods.FirstOrDefault(g => g.Name == name);

    /// <summary>The good whose dialog tag reads this, or none.</summary>
    public static MarketGood? Tagged(string tag) => Goods.FirstOrDefault(g => g.TagName == tag);

    // One level that raises an item's price key; the dialog shows the item's worth before and after.
    private static MarketGood Ingredient(string name, IntKey level, int price, int before, int after, IntKey priceKey, string? tagName = null) =>
        new(name, tagName ?? name, level, [price], [new(null, null, before, after, MarketIcons.Coin)], _ => priceKey.Set(RaisedPrice));

    // A drink machine's level fills twice as fast and raises its drink's price.
    private static MarketGood Machine(string name, IntKey level, IntKey priceKey) =>
        new(name, name, level, [200], [new("15 sec", "7.5 sec", 5, 10, MarketIcons.Coin)], _ => priceKey.Set(RaisedPrice));
}
