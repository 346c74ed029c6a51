using System.Numerics;
using ShortOrder.Platform.Scene;

namespace ShortOrder.TestKit.Playing;

/// <summary>
/// Decides the scripted player's next tap from what the screen shows, the way a quick, careful cook
/// would: serve what is wanted, never let food burn on the grill, give every waiting dish a plate in
/// order of the customers' arrival, keep the grill busy for the plates that will need patties, top in
/// the order the kitchen applies toppings, and clear plates that nobody can use.
/// </summary>
internal sealed class Planner
{
    /// <summary>Plate indices in the order their bases were laid: the order the kitchen tops and fills them in.</summary>
    private readonly List<int> _plateOrder = new();

    private SceneObject? _selectedForBin;

    /// <summary>The object to tap now, or none to wait.</summary>
    public SceneObject? Decide(KitchenSnapshot s)
    {
        TrackPlateOrder(s);
        if (_selectedForBin is { } selected)
        {
            _selectedForBin = null;
            if (s.Plates.Any(p => p.Plate == selected && p.Base != PlateBase.None))
            {
                return s.Dustbin;
            }
        }
        return Serve(s) ?? MoveCookedFood(s) ?? BinBurnedFood(s) ?? Prepare(s);
    }

    private void TrackPlateOrder(KitchenSnapshot s)
    {
        _plateOrder.RemoveAll(i => s.Plates[i].Base == PlateBase.None);
        foreach (var plate in s.Plates)
        {
            if (plate.Base != PlateBase.None && !_plateOrder.Contains(plate.Index))
            {
                _plateOrder.Add(plate.Index);
            }
        }
    }

    private IEnumerable<PlateView> InOrder(KitchenSnapshot s) => _plateOrder.Select(i => s.Plates[i]);

    private static SceneObject? Serve(KitchenSnapshot s)
    {
        foreach (var order in s.Orders)
        {
            foreach (var code in order.Wanted)
            {
                if (s.Plates.FirstOrDefault(p => p.ReadyCode == code) is { } plate)
                {
                    return plate.Plate;
                }
                if (s.Products.FirstOrDefault(p => p.Code == code) is { } product)
                {
                    return product.Item;
                }
            }
        }
        return null;
    }

    private SceneObject? MoveCookedFood(KitchenSnapshot s)
    {
        foreach (var item in s.Grill.Where(g => g.Doneness == Doneness.Cooked))
        {
            var hasPlace = item.Food switch
            {
                GrillFood.Patty => InOrder(s).Any(p => p.IsBurger && !p.Filled),
                GrillFood.HotDog => s.Plates.Any(p => p.IsEmpty),
                _ => s.Plates.Any(p => p.Base == PlateBase.Taco && !p.Filled),
            };
            if (hasPlace)
            {
                return item.Slot;
            }
        }
        return null;
    }

    private static SceneObject? BinBurnedFood(KitchenSnapshot s) =>
        s.Grill.FirstOrDefault(g => g.Doneness == Doneness.Burned)?.Slot;

    private SceneObject? Prepare(KitchenSnapshot s)
    {
        var (assigned, unplated) = AssignPlates(s);
        var empty = s.Plates.Count(p => p.IsEmpty);
        var hotDogsCooking = s.Grill.Count(g => g.Food == GrillFood.HotDog && g.Doneness != Doneness.Burned);
        // Hot dogs on the grill will each need an empty plate of their own.
        var freePlates = empty - hotDogsCooking;
        return CookFor(s, assigned, unplated, freePlates)
            ?? LayBase(s, unplated, freePlates)
            ?? Top(s, assigned)
            ?? ClearUselessPlate(s, assigned, unplated, freePlates);
    }

    /// <summary>
    /// Gives each waiting dish, earliest customer first, the most advanced plate that can still become it.
    /// Returns the plate each dish got and the dishes still without a plate.
    /// </summary>
    private (Dictionary<int, Dish> Assigned, List<Dish> Unplated) AssignPlates(KitchenSnapshot s)
    {
        var assigned = new Dictionary<int, Dish>();
        var unplated = new List<Dish>();
        foreach (var order in s.Orders)
        {
            foreach (var code in order.Wanted)
            {
                if (Dish.FromCode(code) is not { } dish)
                {
                    continue;
                }
                var best = InOrder(s)
                    .Where(p => !assigned.ContainsKey(p.Index) && p.CanBecome(dish))
                    .OrderByDescending(Progress)
                    .FirstOrDefault();
                if (best is null)
                {
                    unplated.Add(dish);
                }
                else
                {
                    assigned[best.Index] = dish;
                }
            }
        }
        return (assigned, unplated);
    }

    private static int Progress(PlateView p) => (p.Filled ? 4 : 0) + BitOperations.PopCount((uint)p.Toppings);

    private static SceneObject? CookFor(KitchenSnapshot s, Dictionary<int, Dish> assigned, List<Dish> unplated, int freePlates)
    {
        var onBurners = s.Grill.Count(g => g.Food != GrillFood.Meat);
        var burnerFree = onBurners < s.Burners;
        var lacking = assigned.Where(a => !s.Plates[a.Key].Filled).Select(a => a.Value).ToList();

        var pattiesNeeded = lacking.Count(d => d.IsBurger) + Math.Min(unplated.Count(d => d.IsBurger), Math.Max(0, freePlates));
        var patties = s.Grill.Count(g => g.Food == GrillFood.Patty && g.Doneness != Doneness.Burned);
        if (burnerFree && pattiesNeeded > patties && s.FoodDrawers.TryGetValue(GrillFood.Patty, out var pattyDrawer))
        {
            return pattyDrawer;
        }

        var hotDogsNeeded = unplated.Count(d => d.Base == PlateBase.HotDog);
        var hotDogs = s.Grill.Count(g => g.Food == GrillFood.HotDog && g.Doneness != Doneness.Burned);
        if (burnerFree && hotDogsNeeded > hotDogs && freePlates > 0 && s.FoodDrawers.TryGetValue(GrillFood.HotDog, out var hotDogDrawer))
        {
            return hotDogDrawer;
        }

        var meatNeeded = lacking.Count(d => d.Base == PlateBase.Taco) + Math.Min(unplated.Count(d => d.Base == PlateBase.Taco), Math.Max(0, freePlates));
        var meat = s.Grill.Count(g => g.Food == GrillFood.Meat && g.Doneness != Doneness.Burned);
        var stoveFree = s.Grill.Count(g => g.Food == GrillFood.Meat) < s.Stoves;
        if (stoveFree && meatNeeded > meat && s.FoodDrawers.TryGetValue(GrillFood.Meat, out var meatDrawer))
        {
            return meatDrawer;
        }
        return null;
    }

    private static SceneObject? LayBase(KitchenSnapshot s, List<Dish> unplated, int freePlates)
    {
        if (freePlates <= 0)
        {
            return null;
        }
        foreach (var dish in unplated)
        {
            if (dish.Base != PlateBase.HotDog && s.BaseDrawers.TryGetValue(dish.Base, out var drawer))
            {
                return drawer;
            }
        }
        return null;
    }

    /// <summary>The plate a topping would land on: the first in order with a patty on its base that lacks it.</summary>
    private PlateView? ToppingTarget(KitchenSnapshot s, Toppings topping) =>
        InOrder(s).FirstOrDefault(p => p.IsBurger && p.Filled && !p.Toppings.HasFlag(topping));

    private SceneObject? Top(KitchenSnapshot s, Dictionary<int, Dish> assigned)
    {
        foreach (var (topping, button) in s.ToppingButtons)
        {
            if (ToppingTarget(s, topping) is { } target
                && assigned.TryGetValue(target.Index, out var dish)
                && dish.Toppings.HasFlag(topping))
            {
                return button;
            }
        }
        return null;
    }

    /// <summary>
    /// Selects for the dustbin a plate that no waiting dish can use, when it takes the place a dish needs
    /// or stands first in line for a topping that a later plate is waiting for.
    /// </summary>
    private SceneObject? ClearUselessPlate(KitchenSnapshot s, Dictionary<int, Dish> assigned, List<Dish> unplated, int freePlates)
    {
        var needPlace = freePlates <= 0 && unplated.Count > 0;
        foreach (var plate in InOrder(s))
        {
            if (assigned.ContainsKey(plate.Index))
            {
                continue;
            }
            var blocks = s.ToppingButtons.Keys.Any(t =>
                ToppingTarget(s, t) == plate && assigned.Any(a => a.Value.Toppings.HasFlag(t) && !s.Plates[a.Key].Toppings.HasFlag(t)));
            if (needPlace || blocks)
            {
                _selectedForBin = plate.Plate;
                return plate.Plate;
            }
        }
        return null;
    }
}
