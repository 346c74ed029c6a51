using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>
/// The level's recipes: the customer list drawn at set-up with the coin and star targets, the random
/// recipe draws, putting a recipe on show at a window and taking its bubble down again.
/// </summary>
public sealed class LevelRecipes(Behaviour screen, LevelModel model, WindowsLayout windows)
{
    /// <summary>The level's customers in arrival order.</summary>
    public List<MyCustomer> CustomersOrderList = new();

    /// <summary>Multiplier of the star target.</summary>
    public int difficultyLevel = 35;

    // Bubbles waiting to be hidden by the delayed calls of the same names.
    public SceneObject? recipeoff;
    public SceneObject? recipeoffTwo_C1;
    public SceneObject? recipeoffTwo_C2;
    public SceneObject? recipeoffThree_C1;
    public SceneObject? recipeoffThree_C2;
    public SceneObject? recipeoffThree_C3;

    private static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game manager is gone");

    /// <summary>
    /// One random item index. Burgers follow the toppings unlocked so far (once two or more toppings are
    /// open the plainer burgers drop out); side items follow the number of unlocked levels, and juice
    /// needs the juicer.
    /// </summary>
    public int RendomRecipe()
    {
        var random = screen.World.Random;
        var kind = random.Range(0, 3);
        if (kind == 0)
        {
            return SideItem(random.Range(SideItemsFrom(), SideItemsBelow()));
        }
        var allowed = new bool[8];
        Array.Fill(allowed, true);
        var toppings = 3;
        if (PrefKeys.UnlockTomato.Get() == 0)
        {
            Clear(allowed, 3, 4, 6, 7);
            toppings = 2;
        }
        if (PrefKeys.UnlockLettuce.Get() == 0)
        {
            Clear(allowed, 2, 5, 6, 7);
            toppings--;
        }
        if (PrefKeys.UnlockCheese.Get() == 0)
        {
            Clear(allowed, 1, 4, 5, 7);
            toppings--;
        }
        var burger = 0;
        if (toppings > 0)
        {
            if (toppings == 2)
            {
                Clear(allowed, 0);
            }
            else if (toppings == 3)
            {
                Clear(allowed, 0, 1, 2, 3);
            }
            do
            {
                burger = random.Range(0, 8);
            }
            while (!allowed[burger]);
        }
        return kind == 1 ? burger : burger + 8;
    }

    private static void Clear(bool[] flags, params int[] which)
    {
        foreach (var i in which)
        {
            flags[i] = false;
        }
    }

    private static int SideItemsFrom() => PrefKeys.UnlockedLevels.Get() >= Unlocks.FirstSideItem ? 17 : 18;

    private static int SideItemsBelow() => PrefKeys.UnlockedLevels.Get() switch
    {
        >= Unlocks.JuiceBackFrom => 23,
        < Unlocks.JuiceFrom => 22,
        < Unlocks.JuicePausedFrom => 23,
        _ => 22,
    };

    // NOTE: index 19 is tacos while the taco stations are in the kitchen, and cola (20) before, as juice
    // (22) falls back to cola without the juicer; so tacos are ordered once they can be made.
    private static int SideItem(int drawn) => drawn switch
    {
        22 when PrefKeys.Juicer.Get() == 0 => 20,
        19 when PrefKeys.UnlockedLevels.Get() < Unlocks.Tacos => 20,
        _ => drawn,
    };

    /// <summary>Generates the level's customers, the coin target and the star target.</summary>
    public void SetRecipesOfCustomers()
    {
        var game = Game;
        var items = LevelSettings.RecipeItems(game.currentLevel);
        var count = model.TotalCustomers;
        for (var i = 0; i < count; i++)
        {
            var customer = new MyCustomer();
            switch (items)
            {
                case 1:
                    customer.type = 1;
                    customer.FirstOrder = RendomRecipe();
                    game.recipeType = 1;
                    break;
                case 2:
                    customer.type = screen.World.Random.Range(0, 2) == 1 ? 1 : 2;
                    DrawItems(customer);
                    game.recipeType = 2;
                    break;
                case 3:
                    customer.type = screen.World.Random.Range(0, 3) switch { 0 => 3, 1 => 2, _ => 1 };
                    DrawItems(customer);
                    game.recipeType = 3;
                    break;
                default:
                    continue;
            }
            CustomersOrderList.Add(customer);
            game.levelObjective += ValueOf(customer.FirstOrder);
            if (customer.type >= 2)
            {
                game.levelObjective += ValueOf(customer.SecoundOrder);
            }
            if (customer.type == 3)
            {
                game.levelObjective += ValueOf(customer.TrirdOrder);
            }
        }
        PrefKeys.Save();
        model.Goal = game.levelObjective;
        model.StarTarget = (game.tipValue * difficultyLevel * count) + game.levelObjective;
    }

    private void DrawItems(MyCustomer customer)
    {
        customer.FirstOrder = RendomRecipe();
        if (customer.type >= 2)
        {
            customer.SecoundOrder = RendomRecipe();
        }
        if (customer.type == 3)
        {
            customer.TrirdOrder = RendomRecipe();
        }
    }

    /// <summary>The coin value of an item index, as every recipe container lists it.</summary>
    private int ValueOf(int index) => PictureIn(Props(Gameplay.RightWindow)?.typeOne_FirstItem, index)?.GetComponent<ItemName>()?.value ?? 0;

    private SceneObject? PictureIn(SceneObject? container, int index)
    {
        if (container is null || index < 0 || index >= container.Children.Count)
        {
            screen.World.Log.Error($"[Gameplay] No item picture {index} in recipe container '{container?.Path}'");
            return null;
        }
        return container.Child(index);
    }

    /// <summary>The recipe containers and selections of the customer at a window.</summary>
    public CustomerProperties? Props(int window) =>
        window >= 0 && window < windows.customers.Count ? windows.customers[window].GetComponent<CustomerProperties>() : null;

    /// <summary>Shows the next recipe at <paramref name="window"/> (the rewarded extra customer's always at the right).</summary>
    public void AssignRecipe(int window)
    {
        if (model.ExtraCustomer)
        {
            ShowExtraCustomerRecipe();
            return;
        }
        var brought = model.Brought;
        if (brought == model.TotalCustomers)
        {
            screen.CancelInvoke();
            return;
        }
        if (brought < 0 || brought >= CustomersOrderList.Count || Props(window) is not { } props)
        {
            return;
        }
        ShowRecipe(props, CustomersOrderList[brought]);
    }

    // The extra customer's recipe is drawn on the spot, with as many items as the level's longest recipes.
    private void ShowExtraCustomerRecipe()
    {
        if (Props(Gameplay.RightWindow) is not { } props)
        {
            return;
        }
        var type = LevelSettings.RecipeItems(Game.currentLevel);
        if (type == 0)
        {
            return;
        }
        var extra = new MyCustomer { type = type };
        DrawItems(extra);
        ShowRecipe(props, extra);
    }

    private void ShowRecipe(CustomerProperties props, MyCustomer record)
    {
        props.ClearSelection();
        switch (record.type)
        {
            case 1:
                props.recipeValue = Want(props.typeOne_FirstItem, record.FirstOrder, s => props.typeOne_FirstItemSelected = s);
                break;
            case 2:
                props.recipeValue = Want(props.typeTwo_FirstItem, record.FirstOrder, s => props.typeTwo_FirstItemSelected = s)
                    + Want(props.typeTwo_SecondItem, record.SecoundOrder, s => props.typeTwo_SecondItemSelected = s);
                break;
            case 3:
                props.recipeValue = Want(props.typeThree_FirstItem, record.FirstOrder, s => props.typeThree_FirstItemSelected = s)
                    + Want(props.typeThree_SecondItem, record.SecoundOrder, s => props.typeThree_SecondItemSelected = s)
                    + Want(props.typeThree_ThirdItem, record.TrirdOrder, s => props.typeThree_ThirdItemSelected = s);
                break;
            default:
                return;
        }
        props.CurrentRecipeType = record.type;
    }

    // Shows the wanted item's picture in its container, records it as the slot's selection and gives its value.
    private int Want(SceneObject? container, int index, Action<SceneObject> select)
    {
        if (PictureIn(container, index) is not { } picture)
        {
            return 0;
        }
        picture.Show();
        select(picture);
        return picture.GetComponent<ItemName>()?.value ?? 0;
    }

    /// <summary>The recipe bubbles are the view of the windows' orders: up while an order stands, down once it is gone.</summary>
    public void BindBubbles()
    {
        for (var window = 0; window < model.Orders.Count && window < windows.customersRecipe.Count; window++)
        {
            var order = model.Orders[window];
            var bubble = windows.customersRecipe[window];
            order.Changed += () => bubble.SetActive(order.BubbleUp);
        }
    }

    /// <summary>The customer at <paramref name="window"/> has arrived: its recipe goes up and it waits to be served.</summary>
    public void RecipeUp(int window)
    {
        KeepRecipeUp(windows.customersRecipe[window]);
        model.Orders[window].State = OrderState.Waiting;
    }

    /// <summary>The recipe at the customer's window is complete; its bubble stays up until its delayed hide.</summary>
    public void RecipeServed(SceneObject customer)
    {
        if (Gameplay.WindowOf(customer) is var window and >= 0)
        {
            model.Orders[window].State = OrderState.Served;
        }
    }

    /// <summary>The window's order is gone (the customer walked out unserved, or its bubble's hide came due).</summary>
    public void TakeDown(int window) => model.Orders[window].State = OrderState.None;

    /// <summary>
    /// A new customer's recipe goes up in <paramref name="bubble"/>. The window refills 1.2 s after a
    /// customer leaves, and the walk-in ends only a little after the 1.7 s hide of a completed two- or
    /// three-item recipe; long frames (a headless run, a stall) can finish it first, and that hide must
    /// not take the new recipe down with it: the customer could not be served at all.
    /// </summary>
    public void KeepRecipeUp(SceneObject bubble)
    {
        if (recipeoff == bubble)
        {
            recipeoff = null;
        }
    }

    public void TurnOffRecipe() => TakeDown(recipeoff);

    public void TurnOffRecipeTwo_C1() => TakeDown(recipeoffTwo_C1);

    public void TurnOffRecipeTwo_C2() => TakeDown(recipeoffTwo_C2);

    public void TurnOffRecipeThree_C1() => TakeDown(recipeoffThree_C1);

    public void TurnOffRecipeThree_C2() => TakeDown(recipeoffThree_C2);

    public void TurnOffRecipeThree_C3() => TakeDown(recipeoffThree_C3);

    private void TakeDown(SceneObject? bubble)
    {
        for (var window = 0; window < windows.customersRecipe.Count; window++)
        {
            if (windows.customersRecipe[window] == bubble)
            {
                TakeDown(window);
            }
        }
    }
}
