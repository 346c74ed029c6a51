using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>
/// Works out the next useful tap from what the screen shows: the earliest waiting customer's order, the
/// plates, the grill and stove, and the machines. It only reads; a hint never changes what a tap does.
/// It runs every frame, so it reads into lists it keeps, its captions are fixed texts, and the same hint
/// as the frame before is the same object: a frame where nothing changes allocates nothing.
/// </summary>
public sealed class HintAdvisor
{
    private static readonly string[] ColaMachines = ["colaMachine", "juice2Machine"];
    private static readonly string[] CoffeeMachines = ["coffeeMachine"];
    private static readonly string[] JuiceMachines = ["juiceMachine"];
    private static readonly string[] FriesMachines = ["FriesMachine"];

    // Made with the class rather than at their first use, so no frame of a level makes one.
    private static readonly Func<GrillSlot, bool> IsBurned = static g => g.IsBurn;
    private static readonly Func<GrillSlot, bool> IsPattySlot = static g => g is PattyOnGrill;
    private static readonly Func<GrillSlot, bool> IsHotDogSlot = static g => g is HotDogOnGrill;
    private static readonly Func<GrillSlot, bool> IsMeatSlot = static g => g is MinchMeatOnGrill;
    private static readonly Func<PattyInDraw, bool> PattyDrawer = static d => d.IsPatty;
    private static readonly Func<PattyInDraw, bool> HotDogDrawer = static d => d.IsHotDog;
    private static readonly Func<PattyInDraw, bool> TacosDrawer = static d => d.IsTacos;
    private static readonly Func<PattyInDraw, bool> BunDrawer = static d => d.Isbun;
    private static readonly Func<PattyInDraw, bool> BreadDrawer = static d => d.IsBread;
    private static readonly Func<PattyInDraw, bool> MeatDrawer = static d => d.IsMeat;

    private readonly Gameplay _gameplay;
    // Sized for a whole kitchen and every window's order up front, so a customer's arrival does not grow them.
    private const int Room = 16;

    private readonly List<GrillSlot> _grill = new(Room);
    private readonly List<string> _wanted = new(Room);
    private readonly List<SceneObject> _plates = new(Room);
    private readonly List<SceneObject> _started = new(Room);
    private readonly List<PattyInDraw> _drawers = new(Room);
    // Every hint this level has shown: one coming back is the same object again.
    private readonly List<Hint> _made = new(Room * 2);

    public HintAdvisor(Gameplay gameplay) => _gameplay = gameplay;

    /// <summary>The hint for this moment among the lessons given, or none.</summary>
    public Hint? Next(Lesson lessons)
    {
        if (_gameplay.kitchen is not { } kitchen || lessons == Lesson.None)
        {
            return null;
        }
        var any = Lesson.Burger | Lesson.Toppings | Lesson.Tacos | Lesson.HotDog;
        var wanted = WantedItems();
        // A plate chosen for the bin is sent there only while it holds food no waiting order can still be made from.
        if (_gameplay.FirstItem is { Name: "Plate" } selected && (lessons & any) != 0 && selected.ActiveInHierarchy
            && BelongsInBin(selected, wanted))
        {
            return Make(kitchen.DustBin, "Now tap the bin to throw it away", Lesson.Burger);
        }
        var grill = _grill;
        kitchen.Root.GetComponentsInChildren(grill, includeHidden: false);
        if (First(grill, IsBurned) is { } burned && (lessons & any) != 0)
        {
            return Make(burned.Object, "Burned! Tap it to clear the grill", LessonOf(burned));
        }
        if (wanted.Count == 0 && _gameplay.Model.AllBrought)
        {
            // The last customer is served: the level is about to end, and nothing is left to cook for.
            return null;
        }
        if (wanted.Count == 0 && Teaches(lessons, Lesson.Burger))
        {
            // Before the first customer has come: every burger needs a patty, and patties take a while.
            var started = First(grill, IsPattySlot) is not null || AnyPlate(kitchen.Plates, PlateParts.Patty);
            var drawer = Drawer(kitchen, PattyDrawer);
            return started || drawer is null ? null : Make(drawer, "Tap the patties to start cooking", Lesson.Burger);
        }
        foreach (var code in wanted)
        {
            if (HintFor(code, kitchen, grill, lessons) is { } hint)
            {
                return hint;
            }
        }
        return null;
    }

    private Hint? HintFor(string code, KitchenLayout kitchen, List<GrillSlot> grill, Lesson lessons)
    {
        if (IsMachineItem(code))
        {
            // The first level's orders have drinks and fries too: they are served the way a bought machine's are.
            if (!Teaches(lessons, Lesson.Machine) && !Teaches(lessons, Lesson.Burger))
            {
                return null;
            }
            var taught = Teaches(lessons, Lesson.Machine) ? Lesson.Machine : Lesson.Burger;
            for (var i = 0; i < kitchen.MachineItems.Count; i++)
            {
                if (kitchen.MachineItems[i] is { ActiveInHierarchy: true } ready && CodeOf(ready) == code)
                {
                    return Make(ready, ServeCaption(code), taught);
                }
            }
            // Not ready yet: the machine that makes it, so the player knows where it will come from.
            foreach (var name in MachinesOf(code))
            {
                if (kitchen.Root.FindChild(name) is { ActiveInHierarchy: true } machine)
                {
                    return Make(machine, ComingCaption(code), taught);
                }
            }
            return null;
        }
        if (code is not (ItemCodes.Tacos or ItemCodes.HotDog) && !(code.Length >= 3 && code[0] == 'B'))
        {
            return null;
        }
        var lesson = code == ItemCodes.Tacos ? Lesson.Tacos : code == ItemCodes.HotDog ? Lesson.HotDog : Lesson.Burger;
        var toppings = code.StartsWith('B') ? code.AsSpan(3) : [];
        var teachesDish = Teaches(lessons, lesson);
        var teachesToppings = Teaches(lessons, Lesson.Toppings) && toppings.Length > 0;
        if (!teachesDish && !teachesToppings)
        {
            return null;
        }
        var plates = _plates;
        plates.Clear();
        for (var i = 0; i < kitchen.Plates.Count; i++)
        {
            if (kitchen.Plates[i] is { ActiveInHierarchy: true } p && !PlateParts.Has(p, PlateParts.Lock))
            {
                plates.Add(p);
            }
        }
        foreach (var p in plates)
        {
            if (CodeOf(p) == code)
            {
                return Make(p, "Tap the order to serve the customer", lesson);
            }
        }
        if (code == ItemCodes.HotDog)
        {
            return teachesDish ? CookingHint(grill, IsHotDogSlot, Drawer(kitchen, HotDogDrawer), "Tap the hot dogs to start cooking", "Tap the cooked hot dog to plate it", lesson) : null;
        }
        var baseDrawer = code == ItemCodes.Tacos ? Drawer(kitchen, TacosDrawer) : code[1] == 'N' ? Drawer(kitchen, BunDrawer) : Drawer(kitchen, BreadDrawer);
        var basePart = code == ItemCodes.Tacos ? PlateParts.Tacos : code[1] == 'N' ? PlateParts.Bun : PlateParts.Bread;
        var filling = code == ItemCodes.Tacos ? PlateParts.MinchMeat : PlateParts.Patty;
        var started = _started;
        started.Clear();
        foreach (var p in plates)
        {
            if (PlateParts.Has(p, basePart) && !Spoilt(p, toppings))
            {
                started.Add(p);
            }
        }
        foreach (var filled in started)
        {
            if (!PlateParts.Has(filled, filling))
            {
                continue;
            }
            var missing = default(char);
            foreach (var t in toppings)
            {
                if (!PlateParts.Has(filled, ToppingPart(t)))
                {
                    missing = t;
                    break;
                }
            }
            if (missing != default && Teaches(lessons, Lesson.Toppings) && ToppingButton(kitchen, missing) is { } button)
            {
                return Make(button, ToppingCaption(missing), Lesson.Toppings);
            }
            return null;
        }
        if (!teachesDish)
        {
            return null;
        }
        Func<GrillSlot, bool> cooking = code == ItemCodes.Tacos ? IsMeatSlot : IsPattySlot;
        if (started.Count == 0 && baseDrawer is not null && First(grill, cooking) is not null)
        {
            var caption = code == ItemCodes.Tacos ? "Tap the shells to put one on a plate"
                : basePart == PlateParts.Bun ? "Tap the buns to put one on a plate" : "Tap the bread to put one on a plate";
            return Make(baseDrawer, caption, lesson);
        }
        var foodDrawer = code == ItemCodes.Tacos ? Drawer(kitchen, MeatDrawer) : Drawer(kitchen, PattyDrawer);
        return code == ItemCodes.Tacos
            ? CookingHint(grill, cooking, foodDrawer, "Tap the meat to start cooking", "Tap the cooked meat to plate it", lesson)
            : CookingHint(grill, cooking, foodDrawer, "Tap the patties to start cooking", "Tap the cooked patty to plate it", lesson);
    }

    // The food drawer while nothing of this kind cooks; then the food itself, waited for or tapped.
    private Hint? CookingHint(List<GrillSlot> grill, Func<GrillSlot, bool> kind, SceneObject? drawer, string startCaption, string plateCaption, Lesson lesson)
    {
        GrillSlot? raw = null;
        foreach (var slot in grill)
        {
            if (!kind(slot))
            {
                continue;
            }
            if (IsCooked(slot))
            {
                return Make(slot.Object, plateCaption, lesson);
            }
            raw ??= slot;
        }
        if (raw is not null)
        {
            return Make(raw.Object, "Cooking... tap it when it is done", lesson);
        }
        return drawer is null ? null : Make(drawer, startCaption, lesson);
    }

    /// <summary>
    /// Whether the bin is where this plate belongs: it holds food no waiting order can still be made from.
    /// The hint sends only such a plate to the bin, and only such a plate is ringed when chosen for it.
    /// </summary>
    public bool BelongsInBin(SceneObject plate) => BelongsInBin(plate, WantedItems());

    private static bool BelongsInBin(SceneObject plate, List<string> wanted) => HoldsFood(plate) && !AnyOrderCanUse(plate, wanted);

    private static bool AnyOrderCanUse(SceneObject plate, List<string> wanted)
    {
        foreach (var code in wanted)
        {
            if (CanBecome(plate, code))
            {
                return true;
            }
        }
        return false;
    }

    // The plate holds the dish's own base and nothing the dish does not take.
    private static bool CanBecome(SceneObject plate, string code)
    {
        var burger = code.Length >= 3 && code[0] == 'B';
        var basePart = code switch
        {
            ItemCodes.Tacos => PlateParts.Tacos,
            ItemCodes.HotDog => PlateParts.HotDog,
            _ when burger => code[1] == 'N' ? PlateParts.Bun : PlateParts.Bread,
            _ => null,
        };
        if (basePart is null || !PlateParts.Has(plate, basePart))
        {
            return false;
        }
        var food = PlateParts.Food;
        for (var i = 0; i < food.Count; i++)
        {
            var part = food[i];
            var takes = part == basePart
                || (code == ItemCodes.Tacos && part == PlateParts.MinchMeat)
                || (burger && (part == PlateParts.Patty || part == PlateParts.BunTop || IsToppingOf(part, code)));
            if (!takes && PlateParts.Has(plate, part))
            {
                return false;
            }
        }
        return true;
    }

    private static bool HoldsFood(SceneObject plate)
    {
        var food = PlateParts.Food;
        for (var i = 0; i < food.Count; i++)
        {
            if (PlateParts.Has(plate, food[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsToppingOf(string part, string burger)
    {
        foreach (var topping in "CTL")
        {
            if (ToppingPart(topping) == part)
            {
                return burger.IndexOf(topping, 3) >= 0;
            }
        }
        return false;
    }

    /// <summary>The hint made before when it is the same, so each hint of a level allocates once.</summary>
    private Hint Make(SceneObject target, string caption, Lesson lesson)
    {
        foreach (var made in _made)
        {
            if (made.Target == target && made.Lesson == lesson && string.Equals(made.Caption, caption, StringComparison.Ordinal))
            {
                return made;
            }
        }
        var hint = new Hint(target, caption, lesson);
        _made.Add(hint);
        return hint;
    }

    private static GrillSlot? First(List<GrillSlot> grill, Func<GrillSlot, bool> match)
    {
        foreach (var slot in grill)
        {
            if (match(slot))
            {
                return slot;
            }
        }
        return null;
    }

    private static bool AnyPlate(IReadOnlyList<SceneObject> plates, string part)
    {
        for (var i = 0; i < plates.Count; i++)
        {
            if (PlateParts.Has(plates[i], part))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsCooked(GrillSlot slot) => slot.State.Phase == CookingPhase.Cooked;

    /// <summary>A plate holding a topping this dish does not want cannot become it.</summary>
    private static bool Spoilt(SceneObject plate, ReadOnlySpan<char> toppings)
    {
        foreach (var t in "CTL")
        {
            if (!toppings.Contains(t) && PlateParts.Has(plate, ToppingPart(t)))
            {
                return true;
            }
        }
        return false;
    }

    private List<string> WantedItems()
    {
        var wanted = _wanted;
        wanted.Clear();
        foreach (var id in _gameplay.Screen.Windows.Waiting.Order)
        {
            if (id < 1 || id > _gameplay.Model.Orders.Count || !_gameplay.Model.Orders[id - 1].Waiting)
            {
                continue;
            }
            if (_gameplay.customersRecipe[id - 1].GetComponent<CustomerRecipe>()?.customerToThisRecipe?.GetComponent<CustomerProperties>() is not { } props)
            {
                continue;
            }
            switch (props.CurrentRecipeType)
            {
                case 1:
                    AddWanted(props.typeOne_FirstItemSelected);
                    break;
                case 2:
                    AddWanted(props.typeTwo_FirstItemSelected);
                    AddWanted(props.typeTwo_SecondItemSelected);
                    break;
                case 3:
                    AddWanted(props.typeThree_FirstItemSelected);
                    AddWanted(props.typeThree_SecondItemSelected);
                    AddWanted(props.typeThree_ThirdItemSelected);
                    break;
            }
        }
        return wanted;
    }

    private void AddWanted(SceneObject? picture)
    {
        if (picture is { ActiveSelf: true } && picture.GetComponent<ItemName>() is { recipeName: { Length: > 0 } code })
        {
            _wanted.Add(code);
        }
    }

    // Enum.HasFlag boxes where the JIT does not optimise (a debug build); the plain test never does.
    private static bool Teaches(Lesson lessons, Lesson lesson) => (lessons & lesson) != 0;

    private static Lesson LessonOf(GrillSlot slot) => slot switch
    {
        MinchMeatOnGrill => Lesson.Tacos,
        HotDogOnGrill => Lesson.HotDog,
        _ => Lesson.Burger,
    };

    private static string[] MachinesOf(string code) => code switch
    {
        ItemCodes.Cola => ColaMachines,
        ItemCodes.Coffee => CoffeeMachines,
        ItemCodes.Juice => JuiceMachines,
        _ => FriesMachines,
    };

    private static string ServeCaption(string code) => code switch
    {
        ItemCodes.Cola => "Tap the cola to serve it",
        ItemCodes.Coffee => "Tap the coffee to serve it",
        ItemCodes.Juice => "Tap the juice to serve it",
        _ => "Tap the fries to serve it",
    };

    private static string ComingCaption(string code) => code switch
    {
        ItemCodes.Cola => "The cola is on its way",
        ItemCodes.Coffee => "The coffee is on its way",
        ItemCodes.Juice => "The juice is on its way",
        _ => "The fries are on their way",
    };

    private static bool IsMachineItem(string code) => code is ItemCodes.Cola or ItemCodes.Coffee or ItemCodes.Juice or ItemCodes.Fries;

    /// <summary>
    /// An object without a recipe yields ItemCodes.Empty, so callers can compare without a null
    /// check.
    /// </summary>
    private static string CodeOf(SceneObject item) => item.GetComponent<MyRecipe>()?.myRecipe ?? ItemCodes.Empty;

    private SceneObject? Drawer(KitchenLayout kitchen, Func<PattyInDraw, bool> kind)
    {
        kitchen.Root.GetComponentsInChildren(_drawers, includeHidden: false);
        foreach (var drawer in _drawers)
        {
            if (kind(drawer))
            {
                return drawer.Object;
            }
        }
        return null;
    }

    /// <summary>
    /// Gives null when the button is hidden, which drops the topping hint. Letters other than 'C'
    /// and 'T' count as lettuce, as in ToppingPart and ToppingName; the three must agree.
    /// </summary>
    private static SceneObject? ToppingButton(KitchenLayout kitchen, char topping)
    {
        var button = topping switch
        {
            'C' => kitchen.CheeseSalad,
            'T' => kitchen.TomatoSalad,
            _ => kitchen.LettuceSalad,
        };
        return button.ActiveInHierarchy ? button : null;
    }

    private static string ToppingPart(char topping) => topping switch
    {
        'C' => PlateParts.Cheese,
        'T' => PlateParts.Tomato,
        _ => PlateParts.Lettuce,
    };

    private static string ToppingCaption(char topping) => topping switch
    {
        'C' => "Tap the cheese to add it",
        'T' => "Tap the tomato to add it",
        _ => "Tap the lettuce to add it",
    };
}
