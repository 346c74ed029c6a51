using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>
/// Works out the next useful tap from what the screen shows: the earliest waiting customer's order, the
/// plates, the grill and stove, and the machines. It only reads; a hint never changes what a tap does.
/// </summary>
public sealed class HintAdvisor
{
    private readonly Gameplay _gameplay;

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
            && !PlateParts.IsEmpty(selected) && !AnyOrderCanUse(selected, wanted))
        {
            return new Hint(kitchen.DustBin, "Now tap the bin to throw it away", Lesson.Burger);
        }
        var grill = kitchen.Root.GetComponentsInChildren<GrillSlot>(includeHidden: false);
        if (grill.FirstOrDefault(g => g.IsBurn) is { } burned && (lessons & any) != 0)
        {
            return new Hint(burned.Object, "Burned! Tap it to clear the grill", LessonOf(burned));
        }
        if (wanted.Count == 0 && lessons.HasFlag(Lesson.Burger))
        {
            // Before the first customer has come: every burger needs a patty, and patties take a while.
            var started = grill.OfType<PattyOnGrill>().Any() || kitchen.Plates.Any(p => PlateParts.Has(p, PlateParts.Patty));
            var drawer = Drawer(kitchen, d => d.IsPatty);
            return started || drawer is null ? null : new Hint(drawer, "Tap the patties to start cooking", Lesson.Burger);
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

    private Hint? HintFor(string code, KitchenLayout kitchen, IReadOnlyList<GrillSlot> grill, Lesson lessons)
    {
        if (IsMachineItem(code))
        {
            // The first level's orders have drinks and fries too: they are served the way a bought machine's are.
            if (!lessons.HasFlag(Lesson.Machine) && !lessons.HasFlag(Lesson.Burger))
            {
                return null;
            }
            var taught = lessons.HasFlag(Lesson.Machine) ? Lesson.Machine : Lesson.Burger;
            if (kitchen.MachineItems.FirstOrDefault(i => i.ActiveInHierarchy && CodeOf(i) == code) is { } ready)
            {
                return new Hint(ready, "Tap the " + MachineItemName(code) + " to serve it", taught);
            }
            // Not ready yet: the machine that makes it, so the player knows where it will come from.
            var machine = MachinesOf(code).Select(kitchen.Root.FindChild).FirstOrDefault(m => m is { ActiveInHierarchy: true });
            var coming = code == ItemCodes.Fries ? "The fries are on their way" : "The " + MachineItemName(code) + " is on its way";
            return machine is null ? null : new Hint(machine, coming, taught);
        }
        if (code is not (ItemCodes.Tacos or ItemCodes.HotDog) && !(code.Length >= 3 && code[0] == 'B'))
        {
            return null;
        }
        var lesson = code == ItemCodes.Tacos ? Lesson.Tacos : code == ItemCodes.HotDog ? Lesson.HotDog : Lesson.Burger;
        var toppings = code.StartsWith('B') ? code[3..] : "";
        var teachesDish = lessons.HasFlag(lesson);
        var teachesToppings = lessons.HasFlag(Lesson.Toppings) && toppings.Length > 0;
        if (!teachesDish && !teachesToppings)
        {
            return null;
        }
        var plates = kitchen.Plates.Where(p => p.ActiveInHierarchy && !PlateParts.Has(p, PlateParts.Lock)).ToList();
        if (plates.FirstOrDefault(p => CodeOf(p) == code) is { } done)
        {
            return new Hint(done, "Tap the order to serve the customer", lesson);
        }
        if (code == ItemCodes.HotDog)
        {
            return teachesDish ? CookingHint(grill.OfType<HotDogOnGrill>(), Drawer(kitchen, d => d.IsHotDog), "hot dogs", "hot dog", lesson) : null;
        }
        var baseDrawer = code == ItemCodes.Tacos ? Drawer(kitchen, d => d.IsTacos) : code[1] == 'N' ? Drawer(kitchen, d => d.Isbun) : Drawer(kitchen, d => d.IsBread);
        var basePart = code == ItemCodes.Tacos ? PlateParts.Tacos : code[1] == 'N' ? PlateParts.Bun : PlateParts.Bread;
        var filling = code == ItemCodes.Tacos ? PlateParts.MinchMeat : PlateParts.Patty;
        var started = plates.Where(p => PlateParts.Has(p, basePart) && !Spoilt(p, toppings)).ToList();
        if (started.FirstOrDefault(p => PlateParts.Has(p, filling)) is { } filled)
        {
            var missing = toppings.FirstOrDefault(t => !PlateParts.Has(filled, ToppingPart(t)));
            if (missing != default && lessons.HasFlag(Lesson.Toppings) && ToppingButton(kitchen, missing) is { } button)
            {
                return new Hint(button, "Tap the " + ToppingName(missing) + " to add it", Lesson.Toppings);
            }
            return null;
        }
        if (!teachesDish)
        {
            return null;
        }
        IEnumerable<GrillSlot> cooking = code == ItemCodes.Tacos ? grill.OfType<MinchMeatOnGrill>() : grill.OfType<PattyOnGrill>();
        if (started.Count == 0 && baseDrawer is not null && cooking.Any())
        {
            var name = code == ItemCodes.Tacos ? "shells" : basePart == PlateParts.Bun ? "buns" : "bread";
            return new Hint(baseDrawer, "Tap the " + name + " to put one on a plate", lesson);
        }
        var foodDrawer = code == ItemCodes.Tacos ? Drawer(kitchen, d => d.IsMeat) : Drawer(kitchen, d => d.IsPatty);
        return CookingHint(cooking, foodDrawer, code == ItemCodes.Tacos ? "meat" : "patties", code == ItemCodes.Tacos ? "meat" : "patty", lesson);
    }

    // The food drawer while nothing of this kind cooks; then the food itself, waited for or tapped.
    private static Hint? CookingHint(IEnumerable<GrillSlot> cooking, SceneObject? drawer, string many, string one, Lesson lesson)
    {
        var slots = cooking.ToList();
        if (slots.FirstOrDefault(IsCooked) is { } cooked)
        {
            return new Hint(cooked.Object, "Tap the cooked " + one + " to plate it", lesson);
        }
        if (slots.FirstOrDefault() is { } raw)
        {
            return new Hint(raw.Object, "Cooking... tap it when it is done", lesson);
        }
        return drawer is null ? null : new Hint(drawer, "Tap the " + many + " to start cooking", lesson);
    }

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
        foreach (var part in PlateParts.Food)
        {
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

    private static bool IsCooked(GrillSlot slot) => !slot.IsBurn && slot.Object.GetComponent<Button>() is { Interactable: true };

    /// <summary>A plate holding a topping this dish does not want cannot become it.</summary>
    private static bool Spoilt(SceneObject plate, string toppings) =>
        "CTL".Any(t => !toppings.Contains(t) && PlateParts.Has(plate, ToppingPart(t)));

    private List<string> WantedItems()
    {
        var wanted = new List<string>();
        if (customerOrder.instance is not { } waiting)
        {
            return wanted;
        }
        foreach (var id in waiting.Order)
        {
            if (id < 1 || id > _gameplay.customersRecipe.Count || !_gameplay.customersRecipe[id - 1].ActiveInHierarchy)
            {
                continue;
            }
            if (_gameplay.customersRecipe[id - 1].GetComponent<CustomerRecipe>()?.customerToThisRecipe?.GetComponent<CustomerProperties>() is not { } props)
            {
                continue;
            }
            SceneObject?[] pictures = props.CurrentRecipeType switch
            {
                1 => [props.typeOne_FirstItemSelected],
                2 => [props.typeTwo_FirstItemSelected, props.typeTwo_SecondItemSelected],
                3 => [props.typeThree_FirstItemSelected, props.typeThree_SecondItemSelected, props.typeThree_ThirdItemSelected],
                _ => [],
            };
            foreach (var picture in pictures)
            {
                if (picture is { ActiveSelf: true } && picture.GetComponent<ItemName>() is { recipeName: { Length: > 0 } code })
                {
                    wanted.Add(code);
                }
            }
        }
        return wanted;
    }

    private static Lesson LessonOf(GrillSlot slot) => slot switch
    {
        MinchMeatOnGrill => Lesson.Tacos,
        HotDogOnGrill => Lesson.HotDog,
        _ => Lesson.Burger,
    };

    private static string[] MachinesOf(string code) => code switch
    {
        ItemCodes.Cola => ["colaMachine", "juice2Machine"],
        ItemCodes.Coffee => ["coffeeMachine"],
        ItemCodes.Juice => ["juiceMachine"],
        _ => ["FriesMachine"],
    };

    private static string MachineItemName(string code) => code switch
    {
        ItemCodes.Cola => "cola",
        ItemCodes.Coffee => "coffee",
        ItemCodes.Juice => "juice",
        _ => "fries",
    };

    private static bool IsMachineItem(string code) => code is ItemCodes.Cola or ItemCodes.Coffee or ItemCodes.Juice or ItemCodes.Fries;

    private static string CodeOf(SceneObject item) => item.GetComponent<MyRecipe>()?.myRecipe ?? ItemCodes.Empty;

    private static SceneObject? Drawer(KitchenLayout kitchen, Func<PattyInDraw, bool> kind) =>
        kitchen.Root.GetComponentsInChildren<PattyInDraw>(includeHidden: false).FirstOrDefault(kind)?.Object;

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

    private static string ToppingName(char topping) => topping switch
    {
        'C' => "cheese",
        'T' => "tomato",
        _ => "lettuce",
    };
}
