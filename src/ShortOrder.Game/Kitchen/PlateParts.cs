using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// The named children of a serving plate, each shown while that food (or the lock) is on it, and the
/// tests the stations make on them. The names are the ones the item codes look for.
/// </summary>
public static class PlateParts
{
    public const string Lock = "Lock";
    public const string Bun = "bun";
    public const string BunTop = "buntop";
    public const string Bread = "bread";
    public const string Tacos = "tacos";
    public const string HotDog = "HotDog";
    public const string Patty = "patty";
    public const string MinchMeat = "MinchMeat";
    public const string Cheese = "cheese";
    public const string Tomato = "tomato";
    public const string Lettuce = "letuce";

    /// <summary>Every food child, bottom of the stack first: the order they are built and drawn in.</summary>
    public static readonly IReadOnlyList<string> Food = new[]
    {
        Bun, Bread, Tacos, HotDog, Patty, MinchMeat, Cheese, Tomato, Lettuce, BunTop,
    };

    /// <summary>The foods a dish starts from: a plate holding one of them has its place in the order list.</summary>
    public const PlateFood DishStarts = PlateFood.Bun | PlateFood.Bread | PlateFood.Tacos | PlateFood.HotDog;

    /// <summary>The food a plate child shows; none for the lock or an unknown name.</summary>
    public static PlateFood FoodOf(string part) => part switch
    {
        Bun => PlateFood.Bun,
        BunTop => PlateFood.BunTop,
        Bread => PlateFood.Bread,
        Tacos => PlateFood.Tacos,
        HotDog => PlateFood.HotDog,
        Patty => PlateFood.Patty,
        MinchMeat => PlateFood.MinchMeat,
        Cheese => PlateFood.Cheese,
        Tomato => PlateFood.Tomato,
        Lettuce => PlateFood.Lettuce,
        _ => PlateFood.None,
    };

    /// <summary>The plate child that shows a food.</summary>
    public static string NameOf(PlateFood food) => food switch
    {
        PlateFood.Bun => Bun,
        PlateFood.BunTop => BunTop,
        PlateFood.Bread => Bread,
        PlateFood.Tacos => Tacos,
        PlateFood.HotDog => HotDog,
        PlateFood.Patty => Patty,
        PlateFood.MinchMeat => MinchMeat,
        PlateFood.Cheese => Cheese,
        PlateFood.Tomato => Tomato,
        PlateFood.Lettuce => Lettuce,
        _ => throw new ArgumentOutOfRangeException(nameof(food), food, "Not one food"),
    };

    /// <summary>Whether the plate holds the part; the lock stands for the plate being locked.</summary>
    public static bool Has(SceneObject plate, string part) => part == Lock
        ? plate.GetComponent<ServingPlate>() is { Locked: true }
        : FoodOf(part) is var food && food != PlateFood.None && ContentsOf(plate) is { } contents && contents.Has(food);

    public static void Put(SceneObject plate, string part)
    {
        if (FoodOf(part) is var food && food != PlateFood.None)
        {
            plate.GetComponent<ServingPlate>()?.Put(food);
        }
    }

    /// <summary>Takes everything off the plate.</summary>
    public static void Clear(SceneObject plate) => plate.GetComponent<ServingPlate>()?.Empty();

    /// <summary>Holds a bun or bread that a patty can go onto.</summary>
    public static bool HasBurgerBase(SceneObject plate) => Has(plate, Bun) || Has(plate, Bread);

    /// <summary>Unlocked and holding none of the things a dish starts from: bun, bread, taco shell, hot dog.</summary>
    public static bool IsFreeForNewDish(SceneObject plate) =>
        !Has(plate, Lock) && ContentsOf(plate) is { } contents && !contents.Has(DishStarts);

    public static bool IsEmpty(SceneObject plate) => ContentsOf(plate)?.IsEmpty ?? true;

    private static PlateContents? ContentsOf(SceneObject plate) => plate.GetComponent<ServingPlate>()?.Contents;

    /// <summary>The plates of the plate order list, earliest started first, from 1-based plate ids.</summary>
    public static IEnumerable<SceneObject> InOrder(IReadOnlyList<SceneObject> plates, IEnumerable<int> order, bool stopAtEmptyPlace)
    {
        foreach (var id in order)
        {
            if (id == 0)
            {
                if (stopAtEmptyPlace)
                {
                    yield break;
                }
                continue;
            }
            if (id >= 1 && id <= plates.Count)
            {
                yield return plates[id - 1];
            }
        }
    }
}
