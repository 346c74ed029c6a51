using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Kitchen;

/// <summary>
/// The drink machines and the fryer. Each machine is named after its product followed by "Machine"
/// and is a direct child of the kitchen root, which is where serving looks for it to restart it.
/// </summary>
internal static class KitchenMachinesBuilder
{
    private static readonly Rgba ColaBrown = new(120, 62, 30);
    private static readonly Rgba CoffeeBrown = new(92, 56, 36);
    private static readonly Rgba JuiceOrange = new(255, 160, 30);
    private static readonly Rgba OilGold = new(250, 200, 40);

    private sealed record Drink(string Item, string Code, Machine Kind, float X, float Y, Sprite Body, Sprite Product, Rgba Colour);

    /// <summary>
    /// A 2×2 block of drink machines centred at the canvas point (<paramref name="x"/>, <paramref name="y"/>): the cola
    /// dispenser and the second one above, the coffee machine and the juicer below; and the fryer with
    /// its tray at (<paramref name="friesX"/>, <paramref name="friesY"/>). Returns the products a tap serves.
    /// </summary>
    public static IReadOnlyList<SceneObject> Build(SceneObject root, float x, float y, float friesX, float friesY)
    {
        var drinks = new[]
        {
            (new Drink("cola", ItemCodes.Cola, Machine.Cola, x - 58, y - 80, KitchenSprites.ColaDispenser, KitchenSprites.ColaGlass, ColaBrown), true),
            (new Drink("juice2", ItemCodes.Cola, Machine.Cola, x + 58, y - 80, KitchenSprites.ColaDispenserNew, KitchenSprites.ColaGlass, ColaBrown), PrefKeys.ColaDispenserUpgrade.Get() != 0),
            (new Drink("coffee", ItemCodes.Coffee, Machine.Cola, x - 58, y + 80, KitchenSprites.CoffeeMachine, KitchenSprites.CoffeeCup, CoffeeBrown), true),
            (new Drink("juice", ItemCodes.Juice, Machine.Juice, x + 58, y + 80, KitchenSprites.Juicer, KitchenSprites.JuiceGlass, JuiceOrange), PrefKeys.Juicer.Get() != 0),
        };
        var items = new List<SceneObject>();
        foreach (var (drink, owned) in drinks)
        {
            var machine = BuildDrinkMachine(root, drink);
            machine.SetActive(owned);
            items.Add(machine.Require<ColaAndJuice>().Products!);
        }
        var fryer = BuildFryer(root, friesX, friesY);
        items.AddRange(fryer.Require<ColaAndJuice>().Fries);
        return items;
    }

    private static SceneObject BuildDrinkMachine(SceneObject root, Drink drink)
    {
        var machine = KitchenNodes.Picture(root, drink.Item + "Machine", drink.Body, drink.X, drink.Y, 100, 150);
        var gauge = Gauge(machine, -56, 70, drink.Colour);
        var pouring = KitchenNodes.Part(machine, "BackGround", KitchenSprites.Pouring, 0, 30, 46, 70).Hidden();
        pouring.Require<Image>().Tint = drink.Colour;
        var product = Servable(KitchenNodes.Part(machine, drink.Item, drink.Product, 0, 36, 46, 64), drink.Code);
        var filler = machine.AddComponent<ColaAndJuice>();
        filler.currentMachine = drink.Kind;
        filler.InnerImage = gauge;
        filler.BackGround = pouring;
        filler.Products = product;
        return machine;
    }

    private static SceneObject BuildFryer(SceneObject root, float x, float y)
    {
        var fryer = KitchenNodes.Picture(root, "FriesMachine", KitchenSprites.Fryer, x, y, 150, 110);
        var gauge = Gauge(fryer, -46, 90, OilGold);
        var frying = KitchenNodes.Part(fryer, "BackGround", KitchenSprites.Frying, 0, 6, 110, 36).Hidden();
        var tray = KitchenNodes.Part(fryer, "FriesTray", KitchenSprites.FriesTray, 0, 92, 160, 40);
        var filler = fryer.AddComponent<ColaAndJuice>();
        filler.currentMachine = Machine.Fries;
        filler.InnerImage = gauge;
        filler.BackGround = frying;
        for (var i = 0; i < 3; i++)
        {
            filler.Fries.Add(Servable(KitchenNodes.Part(tray, "Fries", KitchenSprites.FriesPortion, (i - 1) * 50f, -16, 44, 60), ItemCodes.Fries));
        }
        return fryer;
    }

    // The progress gauge across the top of a machine, empty until the machine starts.
    private static SceneObject Gauge(SceneObject machine, float y, float width, Rgba colour)
    {
        var gauge = KitchenNodes.Part(machine, "InnerImage", KitchenSprites.Gauge, 0, y, width, 10).Require<Image>();
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.Tint = colour;
        gauge.FillAmount = 0f;
        return gauge.Object;
    }

    // A finished product: hidden until made, carrying its item code, taken by a tap.
    private static SceneObject Servable(SceneObject item, string code)
    {
        item.AddComponent<MyRecipe>().myRecipe = code;
        KitchenNodes.Tappable(item);
        return item.Hidden();
    }
}
