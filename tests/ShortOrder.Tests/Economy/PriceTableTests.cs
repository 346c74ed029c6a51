/*
 * Prices a freshly built screen and compares the resulting item values with a fixed base table.
 * Each test fills a preferences store first and then calls BuildScreen, which creates the driver
 * on that store, builds two containers and attaches the price table to them. Values then reads a
 * container back in child order, so that a position in the result matches the same position in
 * ScreenValues and ItemCodes.ByIndex.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Items;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Economy;

/// <summary>The price table values every recipe container's items from the price keys when its screen is built.</summary>
public sealed class PriceTableTests
{
    /// <summary>
    /// Runs parallel to ItemCodes.ByIndex: entry i is the value given to item i, so both must keep
    /// the same length and order.
    /// </summary>
    private static readonly int[] ScreenValues =
    {
        10, 15, 15, 15, 20, 20, 20, 25, 10, 15, 15, 15, 20, 20, 20, 25,
        15, 10, 5, 15, 5, 5, 5, 5,
    };

    /// <summary>Two recipe containers of 24 item pictures with their screen values, priced by a table on the same screen.</summary>
    private static List<SceneObject> BuildScreen(MemoryPreferences store)
    {
        // The driver is created before the screen and its reference dropped; only the effect of
        // constructing it on the store is wanted.
        _ = new GameDriver(store: store);
        var containers = new List<SceneObject>();
        var screen = new Blueprint("PricedScreen", parent =>
        {
            var root = new SceneObject("Screen", parent);
            for (var c = 0; c < 2; c++)
            {
                var container = new SceneObject("Container" + c, root);
                for (var i = 0; i < ItemCodes.ByIndex.Count; i++)
                {
                    var item = new SceneObject(ItemCodes.ByIndex[i], container).AddComponent<ItemName>();
                    item.recipeName = ItemCodes.ByIndex[i];
                    item.value = ScreenValues[i];
                }
                containers.Add(container);
            }
            // The table is attached once both containers hold their items, since it prices what is
            // in the list it gets.
            PriceManageBuilder.Attach(root, containers);
            return root;
        });
        screen.Instantiate(null);
        return containers;
    }

    private static int[] Values(SceneObject container) =>
        container.Children.Select(c => c.Require<ItemName>().value).ToArray();

    [Fact]
    public void WithNoPriceKeysEveryContainerHoldsTheBaseTable()
    {
        var containers = BuildScreen(new MemoryPreferences());

        foreach (var container in containers)
        {
            Assert.Equal(ScreenValues, Values(container));
        }
    }

    /// <summary>
    /// A stored 10 means 5 more on items with cheese: BNPC goes from 15 to 20, while BNPL without
    /// cheese stays at 15. Reading the second container shows that the table does not stop at the
    /// first.
    /// </summary>
    [Fact]
    public void TheCheeseUpgradeRaisesEveryCheeseBurgerByFive()
    {
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.PriceWithCheese.Key, 10);

        var values = Values(BuildScreen(store)[1]);

        Assert.Equal(20, values[ItemIndex("BNPC")]);
        Assert.Equal(30, values[ItemIndex("BRPCTL")]);
        Assert.Equal(15, values[ItemIndex("BNPL")]);
        Assert.Equal(10, values[ItemIndex("BNP")]);
    }

    [Fact]
    public void EveryPriceKeyReachesItsItems()
    {
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.PriceWithCheese.Key, 10);
        store.SetInt(PrefKeys.PriceWithBread.Key, 10);
        store.SetInt(PrefKeys.PriceCola.Key, 7);
        store.SetInt(PrefKeys.JuicePrice.Key, 9);
        store.SetInt(PrefKeys.PriceWithTacos.Key, 10);
        store.SetInt(PrefKeys.PriceWithHotDog.Key, 10);

        var values = Values(BuildScreen(store)[0]);

        // The cheese and bread raises add up: BRPC is 15 + 5 + 5 = 25, and BRP gets the bread
        // raise alone, 10 + 5 = 15.
        Assert.Equal(25, values[ItemIndex("BRPC")]);
        Assert.Equal(15, values[ItemIndex("BRP")]);
        // The cola and juice keys replace the value instead of raising it: a stored 7 gives 7.
        Assert.Equal(7, values[20]);
        Assert.Equal(9, values[ItemIndex(ItemCodes.Juice)]);
        Assert.Equal(5, values[ItemIndex(ItemCodes.Fries)]);
        Assert.Equal(5, values[ItemIndex(ItemCodes.Coffee)]);
        // The taco and hot-dog upgrades add 5 to their screen values, at both places tacos stand.
        Assert.Equal(15, values[ItemIndex(ItemCodes.HotDog)]);
        // Plain positions are used because ItemIndex could reach only the first of the two tacos;
        // both go from 15 to 20.
        Assert.Equal(20, values[16]);
        Assert.Equal(20, values[19]);
    }

    /// <summary>
    /// Gives the first place of a code that occurs twice, and -1 for an unknown code, which then
    /// fails as an array index.
    /// </summary>
    private static int ItemIndex(string code) => ItemCodes.ByIndex.ToList().IndexOf(code);
}
