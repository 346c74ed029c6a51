using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Economy;

/// <summary>
/// Prices every recipe item of its screen from the six price keys, once. A price key written later
/// (a market purchase) shows in the item values the next time a price table is created.
/// </summary>
public sealed class PriceManage : Behaviour
{
    /// <summary>Groups 0..15 are the burgers by item index; 16 cola, 17 a fixed 5, 18 juice.</summary>
    public const int GroupCount = 19;

    /// <summary>What the tacos and hot-dog upgrades add to their items' screen value.</summary>
    public const int UpgradeBonus = 5;

    public List<SetPrice> myItems = new();

    public int bread;
    public int Juicer;
    public int Tomato;
    public int Cheese;
    public int Lettuce;
    public int Cola;

    /// <summary>Set at start; no price uses it, since a bun burger's base is the fixed 10.</summary>
    public int bun;

    /// <summary>The tacos and hot-dog entries: they keep their screen value, 5 more once their upgrade is bought.</summary>
    public List<ItemName> tacosItems = new();

    public List<ItemName> hotDogItems = new();

    /// <summary>
    /// NOTE: the pricing runs when the table is created rather than when it starts. A fresh screen copy
    /// runs every created hook before any start hook, so the values are in place before the level
    /// controller's start-up adds them up into the customers' orders and the level's targets.
    /// </summary>
    protected override void OnCreated()
    {
        if (myItems.Count != GroupCount)
        {
            throw new InvalidOperationException($"'{Object.Path}' needs {GroupCount} price groups, has {myItems.Count}");
        }
        bun = 5;
        bread = PrefKeys.PriceWithBread.Get();
        Juicer = PrefKeys.JuicePrice.Get();
        Tomato = PrefKeys.PriceWithTomato.Get();
        Cheese = PrefKeys.PriceWithCheese.Get();
        Lettuce = PrefKeys.PriceWithLettuce.Get();
        Cola = PrefKeys.PriceCola.Get();
        for (var k = 0; k < GroupCount; k++)
        {
            var price = PriceOf(k);
            foreach (var item in myItems[k].myItems)
            {
                item.value = price;
            }
        }
        // NOTE: the taco and hot-dog upgrades write their price keys too, so they pay as their descriptions say.
        RaiseWhenBought(tacosItems, PrefKeys.PriceWithTacos);
        RaiseWhenBought(hotDogItems, PrefKeys.PriceWithHotDog);
    }

    private static void RaiseWhenBought(List<ItemName> items, IntKey priceKey)
    {
        if (priceKey.Get() == 0)
        {
            return;
        }
        foreach (var item in items)
        {
            item.value += UpgradeBonus;
        }
    }

    /// <summary>The price of group <paramref name="k"/> with the keys read at start.</summary>
    public int PriceOf(int k) => k switch
    {
        0 => 10,
        1 => Cheese + 10,
        2 => Lettuce + 10,
        3 => Tomato + 10,
        4 => Tomato + Cheese + 10,
        5 => Cheese + Lettuce + 10,
        6 => Lettuce + Tomato + 10,
        7 => Lettuce + Tomato + Cheese + 10,
        8 => bread + 5,
        9 => bread + Cheese + 5,
        10 => bread + Lettuce + 5,
        11 => bread + Tomato + 5,
        12 => bread + Tomato + Cheese + 5,
        13 => bread + Lettuce + Cheese + 5,
        14 => bread + Lettuce + Tomato + 5,
        15 => bread + Lettuce + Tomato + Cheese + 5,
        16 => Cola,
        17 => 5,
        18 => Juicer,
        _ => throw new ArgumentOutOfRangeException(nameof(k)),
    };
}
