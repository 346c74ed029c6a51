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

    public static bool Has(SceneObject plate, string part) => plate.FindChild(part) is { ActiveSelf: true };

    public static void Put(SceneObject plate, string part) => plate.FindChild(part)?.Show();

    /// <summary>Holds a bun or bread that a patty can go onto.</summary>
    public static bool HasBurgerBase(SceneObject plate) => Has(plate, Bun) || Has(plate, Bread);

    /// <summary>Unlocked and holding none of the things a dish starts from: bun, bread, taco shell, hot dog.</summary>
    public static bool IsFreeForNewDish(SceneObject plate) =>
        !Has(plate, Lock) && !Has(plate, Bun) && !Has(plate, Bread) && !Has(plate, HotDog) && !Has(plate, Tacos);

    /// <summary>Whether a dish starts when this part is laid on the plate.</summary>
    public static bool StartsDish(string part) => part is Bun or Bread or Tacos or HotDog;

    public static bool IsEmpty(SceneObject plate) => !Food.Any(part => Has(plate, part));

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
