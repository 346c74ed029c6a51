/*
 * Turns the level screen's scene objects into a KitchenSnapshot, the only view of the kitchen that
 * Planner decides from. The constructor gathers the stations once, hidden ones included, so the
 * kitchen must exist before an instance is made. Each call to Look then filters those lists by
 * what is on screen, classifies drawers, plates and grill slots through the static helpers, and
 * passes the customers' orders through untouched. No reading is carried from one look to the next.
 */
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.TestKit.Playing;

/// <summary>
/// Reads the kitchen as a player sees it: what lies on each plate, what cooks on the grill and whether
/// it is raw, cooked or burned, which drinks and fries stand ready, which drawers and topping buttons
/// are on screen, and how many burners the lock overlays leave open.
/// </summary>
internal sealed class KitchenEyes
{
    private readonly Gameplay _gameplay;

    // The kitchen's stations are all built with the level screen; only whether they show changes, so
    // they are gathered once and each look keeps those on screen.
    private readonly List<PattyInDraw> _drawers;
    private readonly List<GrillSlot> _grill;
    private readonly List<Salad> _toppings;
    private readonly List<SceneObject> _stoveLocks;

    public KitchenEyes(Gameplay gameplay)
    {
        _gameplay = gameplay;
        var root = Kitchen.Root;
        _drawers = root.GetComponentsInChildren<PattyInDraw>(includeHidden: true);
        _grill = root.GetComponentsInChildren<GrillSlot>(includeHidden: true);
        _toppings = root.GetComponentsInChildren<Salad>(includeHidden: true);
        // Only the first unlockStove found supplies the locks; without one the list is empty and
        // Look still reports one stove.
        _stoveLocks = root.GetComponentsInChildren<unlockStove>(includeHidden: true).FirstOrDefault()?.locksStove ?? new List<SceneObject>();
    }

    private KitchenLayout Kitchen => _gameplay.kitchen ?? throw new InvalidOperationException("The level screen has no kitchen");

    public KitchenSnapshot Look(IReadOnlyList<OrderView> orders)
    {
        var kitchen = Kitchen;
        var drawers = _drawers.Where(d => d.Object.ActiveInHierarchy).ToList();
        var foodDrawers = new Dictionary<GrillFood, SceneObject>();
        var baseDrawers = new Dictionary<PlateBase, SceneObject>();
        foreach (var drawer in drawers)
        {
            // TryAdd keeps the first visible drawer of a kind and ignores later ones. A drawer
            // with no food flag is a base drawer, and one that is neither bun nor taco counts as
            // bread.
            if (drawer.IsPatty)
            {
                foodDrawers.TryAdd(GrillFood.Patty, drawer.Object);
            }
            else if (drawer.IsHotDog)
            {
                foodDrawers.TryAdd(GrillFood.HotDog, drawer.Object);
            }
            else if (drawer.IsMeat)
            {
                foodDrawers.TryAdd(GrillFood.Meat, drawer.Object);
            }
            else
            {
                baseDrawers.TryAdd(drawer.Isbun ? PlateBase.Bun : drawer.IsTacos ? PlateBase.Taco : PlateBase.Bread, drawer.Object);
            }
        }
        // The burner locks hang on the patty drawer. With three locks and one still active,
        // Burners is 2; with no patty drawer on screen it is 0, and Planner then starts neither
        // patties nor hot dogs.
        var burnerLocks = drawers.FirstOrDefault(d => d.IsPatty)?.Locks ?? new List<SceneObject>();

        return new KitchenSnapshot
        {
            Plates = kitchen.Plates.Select(ReadPlate).ToList(),
            Grill = _grill.Where(g => g.Object.ActiveInHierarchy).Select(ReadSlot).ToList(),
            Burners = burnerLocks.Count(l => !l.ActiveSelf),
            // One portion of minced meat fits on the stove even while every stove shows its lock.
            Stoves = Math.Max(1, _stoveLocks.Count(l => !l.ActiveSelf)),
            Orders = orders,
            Products = kitchen.MachineItems
                .Where(i => i.ActiveInHierarchy && i.GetComponent<MyRecipe>() is not null)
                .Select(i => new ProductView(i, i.Require<MyRecipe>().myRecipe))
                .ToList(),
            FoodDrawers = foodDrawers,
            BaseDrawers = baseDrawers,
            ToppingButtons = _toppings.Where(t => t.Object.ActiveInHierarchy)
                .GroupBy(s => ToppingOf(s.name))
                .Where(g => g.Key != Toppings.None)
                .ToDictionary(g => g.Key, g => g.First().Object),
            Dustbin = kitchen.DustBin,
            Kitchen = kitchen.Root,
        };
    }

    /// <summary>
    /// The index is the plate's position in the kitchen's list, and Planner looks plates up by it,
    /// so Look must keep locked plates in the list and leave the order alone.
    /// </summary>
    private static PlateView ReadPlate(SceneObject plate, int index)
    {
        bool Has(string part) => PlateParts.Has(plate, part);
        var plateBase = Has(PlateParts.HotDog) ? PlateBase.HotDog
            : Has(PlateParts.Bun) ? PlateBase.Bun
            : Has(PlateParts.Bread) ? PlateBase.Bread
            : Has(PlateParts.Tacos) ? PlateBase.Taco
            : PlateBase.None;
        // Flags combine: cheese and lettuce give 1 | 4 = 5, which a filled bun plate spells as
        // "BNPCL".
        var toppings = (Has(PlateParts.Cheese) ? Toppings.Cheese : Toppings.None)
            | (Has(PlateParts.Tomato) ? Toppings.Tomato : Toppings.None)
            | (Has(PlateParts.Lettuce) ? Toppings.Lettuce : Toppings.None);
        // Patty and minced meat share one flag, since the base already tells burger from taco.
        var filled = Has(PlateParts.Patty) || Has(PlateParts.MinchMeat);
        return new PlateView(plate, index, Has(PlateParts.Lock), plateBase, filled, toppings);
    }

    private static GrillView ReadSlot(GrillSlot slot)
    {
        var (food, cooked, burned) = slot switch
        {
            PattyOnGrill p => (GrillFood.Patty, p.cookSprite, p.burnedSprite),
            HotDogOnGrill h => (GrillFood.HotDog, h.cookSprite, h.burnedSprite),
            MinchMeatOnGrill m => (GrillFood.Meat, m.cookSpriteMeat, m.burnedSpriteMeat),
            _ => throw new InvalidOperationException($"Unknown grill food on '{slot.Object.Path}'"),
        };
        var shows = slot.Object.GetComponent<Image>()?.Sprite;
        // Doneness comes from the sprite on show, not from a timer. A sprite that matches neither
        // reads as raw, so Planner leaves the item alone but still counts its place as taken.
        var doneness = shows == burned ? Doneness.Burned : shows == cooked ? Doneness.Cooked : Doneness.Raw;
        return new GrillView(slot.Object, food, doneness);
    }

    /// <summary>
    /// Button names are matched against the plate part names; any other name gives None, which Look
    /// drops.
    /// </summary>
    private static Toppings ToppingOf(string name) => name switch
    {
        PlateParts.Cheese => Toppings.Cheese,
        PlateParts.Tomato => Toppings.Tomato,
        PlateParts.Lettuce => Toppings.Lettuce,
        _ => Toppings.None,
    };
}
