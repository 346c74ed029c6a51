using ShortOrder.Game.Core;

namespace ShortOrder.Game.Economy;

/// <summary>
/// The fifteen options of the upgrade shop, in the order of their buttons under the option container.
/// Descriptions are kept letter for letter, their leading and trailing spaces included.
/// </summary>
public static class ShopCatalogue
{
    public const string ColaDispenser = "ColaDispenser";
    public const string Stove = "Stove";
    public const string Grill = "Grill";
    public const string Burger = "Burger";
    public const string Fries = "Fries";
    public const string Bread = "Bread";
    public const string Plates = "Plates";
    public const string Table = "Table";
    public const string Environment = "Environment";
    public const string Juicer = "Juicer";
    public const string HotDog = "HotDog";
    public const string Tacos = "Tacos";
    public const string Tomato = "Tomato";
    public const string Lettuce = "Lettuce";
    public const string Cheese = "Cheese";

    /// <summary>Shown in place of a description once an option is at its highest level.</summary>
    public const string MaxedOut = "MAXED OUT";

    private const string TableText = "Upgrade to this table to make it attractive to the customers.  ";
    private const string EnvironmentText = "Upgrade to this environment to make it attractive to customers. ";

    public static readonly IReadOnlyList<ShopOption> Options =
    [
        new(ColaDispenser, PrefKeys.ColaDispenserUpgrade, [500], ["Add Cola Dispenser to your Cafe. Make two drinks at a time."], ShopOptionKind.Machine),
        new(Stove, PrefKeys.Stove, [500, 1000], ["Unlock one stove", "Unlock another stove."], ShopOptionKind.Capacity)
        {
            Owned = level =>
            {
                KitchenCapacity.OpenStovePlaces(level);
                PrefKeys.StoveUpgrade.Set(level);
            },
        },
        new(Grill, PrefKeys.GrillUpgrade, [500, 1000], ["Unlock two burners.", "Unlock two more burners."], ShopOptionKind.Capacity)
        {
            Owned = level =>
            {
                KitchenCapacity.OpenBurners(level);
                PrefKeys.GrillUpgrade.Set(level);
            },
        },
        new(Burger, PrefKeys.Burger, [350], ["Upgrade burger to get more coins"], ShopOptionKind.Single) { PriceKey = PrefKeys.PriceWithBread },
        new(Fries, PrefKeys.FiresUpgrade, [500, 1000], ["Upgrade fries to get more coins.", "Upgrade fries to get more coins."], ShopOptionKind.Speed),
        new(Bread, PrefKeys.BreadUpgrade, [300], ["Upgrade bread to get more coins. "], ShopOptionKind.Ingredient) { PriceKey = PrefKeys.PriceWithBread },
        // NOTE: the shop sells "two more plates", so each level owned opens them, as the market's does.
        new(Plates, PrefKeys.PlateUpgrade, [500, 1000], ["Upgrade plates to unlock two plates.", " Upgrade lettuce to unlock two more plates."], ShopOptionKind.Capacity)
        {
            Owned = KitchenCapacity.OpenPlates,
        },
        new(Table, PrefKeys.Table, [500, 1000], [TableText, TableText], ShopOptionKind.Decoration),
        new(Environment, PrefKeys.Environment, [500, 1000], [EnvironmentText, EnvironmentText], ShopOptionKind.Decoration),
        new(Juicer, PrefKeys.Juicer, [500], ["Upgrade juicer machine to make two drinks at a time."], ShopOptionKind.Machine),
        new(HotDog, PrefKeys.Hotdog, [600], ["Upgrade hotdog to get more coins. "], ShopOptionKind.Ingredient) { PriceKey = PrefKeys.PriceWithHotDog },
        new(Tacos, PrefKeys.Tacoos, [800], ["Upgrade tacos to get more coins. "], ShopOptionKind.Ingredient) { PriceKey = PrefKeys.PriceWithTacos },
        new(Tomato, PrefKeys.TomatoUpgrade, [350], ["Upgrade tomato to get more coins. "], ShopOptionKind.Ingredient) { PriceKey = PrefKeys.PriceWithTomato },
        new(Lettuce, PrefKeys.LettuceUpgrade, [300], ["Upgrade lettuce to get more coins."], ShopOptionKind.Single) { PriceKey = PrefKeys.PriceWithLettuce },
        new(Cheese, PrefKeys.CheeseUpgrade, [200], ["Upgrade cheese to get more coins. "], ShopOptionKind.Ingredient) { PriceKey = PrefKeys.PriceWithCheese },
    ];

    /// <summary>The option whose button carries this name, or none.</summary>
    public static ShopOption? Named(string name) => Options.FirstOrDefault(o => o.Name == name);

    /// <summary>The index of the option of this name among the option buttons, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Options.Count; i++)
        {
            if (Options[i].Name == name)
            {
                return i;
            }
        }
        return -1;
    }
}
