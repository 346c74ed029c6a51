using ShortOrder.Platform.Scene;

namespace ShortOrder.TestKit.Playing;

/// <summary>A plate as the player sees it.</summary>
internal sealed record PlateView(SceneObject Plate, int Index, bool Locked, PlateBase Base, bool Filled, Toppings Toppings)
{
    public bool IsEmpty => !Locked && Base == PlateBase.None;

    public bool IsBurger => Base is PlateBase.Bun or PlateBase.Bread;

    /// <summary>The code of a finished dish on the plate, or none while it is unfinished or empty.</summary>
    public string? ReadyCode => Base switch
    {
        PlateBase.HotDog => "HD",
        PlateBase.Taco when Filled => "TC",
        PlateBase.Bun or PlateBase.Bread when Filled => (Base == PlateBase.Bun ? "BNP" : "BRP")
            + (Toppings.HasFlag(Toppings.Cheese) ? "C" : "")
            + (Toppings.HasFlag(Toppings.Tomato) ? "T" : "")
            + (Toppings.HasFlag(Toppings.Lettuce) ? "L" : ""),
        _ => null,
    };

    /// <summary>Whether adding food to this plate can still give the dish.</summary>
    public bool CanBecome(Dish dish) => Base == dish.Base && (Toppings & ~dish.Toppings) == Toppings.None;
}

/// <summary>What cooks on a burner or the stove.</summary>
internal enum GrillFood
{
    Patty,
    HotDog,
    Meat,
}

internal enum Doneness
{
    Raw,
    Cooked,
    Burned,
}

/// <summary>One item cooking on a burner or the stove.</summary>
internal sealed record GrillView(SceneObject Slot, GrillFood Food, Doneness Doneness);

/// <summary>A waiting customer's recipe: the items still to serve, in the bubble's order.</summary>
internal sealed record OrderView(int Window, IReadOnlyList<string> Wanted, float Patience);

/// <summary>A finished machine product standing ready to serve.</summary>
internal sealed record ProductView(SceneObject Item, string Code);

/// <summary>Everything the player reads off the screen at one moment.</summary>
internal sealed class KitchenSnapshot
{
    public required IReadOnlyList<PlateView> Plates { get; init; }

    public required IReadOnlyList<GrillView> Grill { get; init; }

    /// <summary>Burners that may hold an item now, as the unlocked burners show.</summary>
    public required int Burners { get; init; }

    /// <summary>Stove places that may hold minced meat now.</summary>
    public required int Stoves { get; init; }

    /// <summary>Waiting customers, earliest arrival first.</summary>
    public required IReadOnlyList<OrderView> Orders { get; init; }

    public required IReadOnlyList<ProductView> Products { get; init; }

    /// <summary>The drawers on screen by what they hold.</summary>
    public required IReadOnlyDictionary<GrillFood, SceneObject> FoodDrawers { get; init; }

    /// <summary>The base drawers on screen (bun, bread, taco shell).</summary>
    public required IReadOnlyDictionary<PlateBase, SceneObject> BaseDrawers { get; init; }

    /// <summary>The topping buttons on screen.</summary>
    public required IReadOnlyDictionary<Toppings, SceneObject> ToppingButtons { get; init; }

    public required SceneObject Dustbin { get; init; }

    /// <summary>The kitchen root's path is left out of the object's path, so a trace line stays short.</summary>
    public required SceneObject Kitchen { get; init; }

    public string NameOf(SceneObject target) =>
        target.Path.StartsWith(Kitchen.Path + "/", StringComparison.Ordinal) ? target.Path[(Kitchen.Path.Length + 1)..] : target.Path;

    /// <summary>
    /// One line: each waiting order with its patience, each unlocked plate ("_" empty, a code when
    /// finished, else base, "+" for the patty and the toppings), the grill (food and R/C/B), the products.
    /// </summary>
    public override string ToString() =>
        string.Join(" ", Orders.Select(o => $"w{o.Window}[{string.Join(",", o.Wanted)}]{o.Patience:0.00}"))
        + " | " + string.Join(" ", Plates.Where(p => !p.Locked).Select(Describe))
        + " | " + string.Join(" ", Grill.Select(g => g.Food.ToString()[..2] + g.Doneness.ToString()[..1]))
        + " | " + string.Join(" ", Products.Select(p => p.Code));

    private static string Describe(PlateView p) =>
        p.Base == PlateBase.None ? "_" : p.ReadyCode ?? p.Base.ToString()[..2] + (p.Filled ? "+" : "") + p.Toppings;
}
