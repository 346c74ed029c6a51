using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Play.LevelDialogs;

namespace ShortOrder.Game.Play;

/// <summary>
/// Serving: a tapped item goes to the earliest-arrived customer who still wants it; a completed recipe
/// pays into the level's numbers, fills the progress bar and lights stars, and the customer walks out.
/// Also the dustbin. Each payment is told to <paramref name="paid"/>.
/// </summary>
public sealed class LevelServing(
    Behaviour screen,
    LevelModel model,
    KitchenLayout kitchen,
    WindowsLayout windows,
    HudLayout hud,
    LevelArrivals arrivals,
    LevelRecipes recipes,
    Action<SceneObject, int, int> paid)
{
    /// <summary>The plate chosen for the dustbin; the level's own object when none is.</summary>
    public SceneObject? FirstItem;

    /// <summary>The dustbin, whose animator plays the throw-away.</summary>
    public SceneObject? DustBin;

    private static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game manager is gone");

    /// <summary>The machine items a tap serves; each restarts the machine named after it plus "Machine".</summary>
    private static readonly string[] MachineItemNames = { "Fries", "juice", "cola", "juice2", "coffee" };

    /// <summary>Plate children that make a plate worth throwing away.</summary>
    private static readonly string[] DustbinBases = { PlateParts.Bun, PlateParts.Bread, PlateParts.Tacos, PlateParts.HotDog };

    private const float TipPerPatience = 50f;
    private const int XpPerOrder = 5;
    private const double BubbleHideDelay = 0.1;

    /// <summary>A completed two- or three-item recipe keeps its ticks on show a little longer.</summary>
    private const double CompletedBubbleHideDelay = 1.7;

    /// <summary>Set when the item being served has found its customer.</summary>
    public bool MyBool;

    /// <summary>Patience fill of a one-item customer at the moment of payment.</summary>
    public float tipCalc;

    /// <summary>The fill the latest payment added to the progress bar.</summary>
    public float levelProgressBarValue;

    public void BindServing()
    {
        foreach (var plate in kitchen.Plates)
        {
            // Serving first: a plate that a customer takes is empty by the time the dustbin looks at it.
            var button = TapTarget(plate);
            button.AddHandler(() => CheckCustomer(plate));
            button.AddHandler(() => OnDustbinFirstItem(plate));
            button.AddHandler(() => ReportTap(plate));
        }
        foreach (var item in kitchen.MachineItems)
        {
            var button = TapTarget(item);
            button.AddHandler(() => CheckCustomer(item));
            button.AddHandler(() => ReportTap(item));
        }
        DustBin ??= kitchen.DustBin;
        TapTarget(kitchen.DustBin).AddHandler(OnDustbin);
    }

    // How the tap went, for the pop or the soft "no": served, or chosen for the bin, or neither.
    private void ReportTap(SceneObject item)
    {
        if (MyBool)
        {
            KitchenFeedback.Done(item);
        }
        else if (FirstItem == item)
        {
            KitchenSound.Tap(item);
        }
        else
        {
            KitchenSound.No(item);
        }
    }

    private static Button TapTarget(SceneObject o) => o.GetComponent<Button>() ?? o.AddComponent<Button>();

    /// <summary>Serves the tapped item to the earliest-arrived waiting customer whose recipe still lacks it.</summary>
    public void CheckCustomer(SceneObject item1)
    {
        MyBool = false;
        var waiting = windows.Waiting;
        if (item1.GetComponent<MyRecipe>() is null)
        {
            return;
        }
        for (var k = 0; k < waiting.Order.Count && !MyBool; k++)
        {
            var id = waiting.Order[k];
            if (id >= 1 && id <= model.Orders.Count && model.Orders[id - 1].Waiting)
            {
                MatchTheRecipe(item1, windows.customersRecipe[id - 1]);
            }
        }
        if (MyBool && item1.Name == "Plate")
        {
            item1.Require<MyRecipe>().myRecipe = ItemCodes.Empty;
        }
    }

    /// <summary>Tries the item against the recipe shown in the bubble; sets <see cref="MyBool"/> when it is taken.</summary>
    public void MatchTheRecipe(SceneObject itemOne, SceneObject itemTwo)
    {
        var customer = itemTwo.GetComponent<CustomerRecipe>()?.customerToThisRecipe;
        var props = customer?.GetComponent<CustomerProperties>();
        var code = itemOne.GetComponent<MyRecipe>()?.myRecipe;
        if (customer is null || props is null || code is null)
        {
            return;
        }
        switch (props.CurrentRecipeType)
        {
            case 3:
                var three = new Slot[]
                {
                    new(0, props.typeThree_FirstItemSelected, props.typeThree_FirstItemMatchedTick, b => recipes.recipeoffThree_C1 = b, recipes.TurnOffRecipeThree_C1),
                    new(1, props.typeThree_SecondItemSelected, props.typeThree_SecondItemMatchedTick, b => recipes.recipeoffThree_C2 = b, recipes.TurnOffRecipeThree_C2),
                    new(2, props.typeThree_ThirdItemSelected, props.typeThree_ThirdItemMatchedTick, b => recipes.recipeoffThree_C3 = b, recipes.TurnOffRecipeThree_C3),
                };
                ServeFromSlots(itemOne, itemTwo, customer, props, code, three);
                break;
            case 2:
                var two = new Slot[]
                {
                    new(0, props.typeTwo_FirstItemSelected, props.typeTwo_FirstItemMatchedTick, b => recipes.recipeoffTwo_C1 = b, recipes.TurnOffRecipeTwo_C1),
                    new(1, props.typeTwo_SecondItemSelected, props.typeTwo_SecondItemMatchedTick, b => recipes.recipeoffTwo_C2 = b, recipes.TurnOffRecipeTwo_C2),
                };
                ServeFromSlots(itemOne, itemTwo, customer, props, code, two);
                break;
            case 1:
                if (props.typeOne_FirstItemSelected is { } wanted && Wants(wanted, code))
                {
                    ServeSingle(itemOne, itemTwo, customer, props, wanted);
                }
                break;
        }
    }

    private static bool Wants(SceneObject picture, string code) => picture.GetComponent<ItemName>()?.recipeName == code;

    /// <summary>One item of a two- or three-item recipe: its place in the recipe, its picture, its served tick, and the delayed hide of the bubble when it is served last.</summary>
    private readonly record struct Slot(int Item, SceneObject? Picture, SceneObject? Tick, Action<SceneObject> RememberBubble, Action HideBubble);

    private void ServeFromSlots(
        SceneObject itemOne,
        SceneObject bubble,
        SceneObject customer,
        CustomerProperties props,
        string code,
        Slot[] slots)
    {
        foreach (var slot in slots)
        {
            // An item served is not wanted again, so an order of two equal items takes one at a time.
            if (slot.Picture is { } picture && !props.IsServed(slot.Item) && Wants(picture, code))
            {
                ServePart(itemOne, bubble, customer, props, picture, slot, slots.Length);
                return;
            }
        }
    }

    private void ServePart(
        SceneObject itemOne,
        SceneObject bubble,
        SceneObject customer,
        CustomerProperties props,
        SceneObject picture,
        Slot slot,
        int items)
    {
        MyBool = true;
        props.Serve(slot.Item);
        var served = items == 2 ? ++props.recipeTypeTwoCount : ++props.recipeTypeThreeCount;
        if (served < items)
        {
            bubble.FindChild("Tick")?.Hide();
            ItemOneOff(itemOne);
            picture.Hide();
            slot.Tick?.Show();
            return;
        }
        recipes.RecipeServed(customer);
        customer.FindChild("Angry")?.Hide();
        PlayReaction(customer);
        PlayRecipeComplete();
        XpManage.instance?.AddXp(XpPerOrder);
        ItemOneOff(itemOne);
        picture.Hide();
        slot.Tick?.Show();
        slot.RememberBubble(bubble);
        screen.Invoke(slot.HideBubble, BubbleHideDelay);
        if (items == 2)
        {
            props.recipeTypeTwoCount = 0;
        }
        else
        {
            props.recipeTypeThreeCount = 0;
        }
        ResetterMultipleRecipes(bubble, customer, tipCalc);
    }

    private void ServeSingle(SceneObject itemOne, SceneObject bubble, SceneObject customer, CustomerProperties props, SceneObject picture)
    {
        MyBool = true;
        recipes.RecipeServed(customer);
        XpManage.instance?.AddXp(XpPerOrder);
        PlayRecipeComplete();
        props.typeOne_FirstItemMatchedTick?.Show();
        recipes.recipeoff = bubble;
        picture.Hide();
        screen.Invoke(recipes.TurnOffRecipe, BubbleHideDelay);
        customer.FindChild("Angry")?.Hide();
        bubble.FindChild("Tick")?.Hide();
        if (Gameplay.WindowOf(customer) >= 0)
        {
            PlayReaction(customer);
        }
        tipCalc = PayAndSendAway(customer, tipCalc);
        ItemOneOff(itemOne);
    }

    /// <summary>Sends away a customer whose two- or three-item recipe is complete, paying by the patience left now.</summary>
    public void ResetterMultipleRecipes(SceneObject itemTwo, SceneObject temp, float tipCalc)
    {
        recipes.recipeoff = itemTwo;
        screen.Invoke(recipes.TurnOffRecipe, CompletedBubbleHideDelay);
        itemTwo.FindChild("Tick")?.Hide();
        PayAndSendAway(temp, tipCalc);
    }

    // Pays by the patience left at the customer's window (the given fill when it stands at none), stops
    // its patience and walks it out; gives back the fill it paid by.
    private float PayAndSendAway(SceneObject customer, float tip)
    {
        var window = Gameplay.WindowOf(customer);
        if (window >= 0)
        {
            tip = arrivals.StopPatience(window);
        }
        IncreaseProgressBar_SetStars(customer, tip);
        WalkOut(customer);
        arrivals.ResetCustomer(customer);
        return tip;
    }

    /// <summary>Takes a served item out of the kitchen: a machine item is hidden and its machine restarted, a plate is emptied.</summary>
    public void ItemOneOff(SceneObject itemOne)
    {
        if (Array.IndexOf(MachineItemNames, itemOne.Name) >= 0)
        {
            if (kitchen.Root.FindChild(itemOne.Name + "Machine")?.GetComponent<ColaAndJuice>() is { } machine)
            {
                machine.Take(itemOne);
            }
            else
            {
                itemOne.Hide();
            }
            return;
        }
        PlateParts.Clear(itemOne);
    }

    /// <summary>
    /// Pays a completed recipe: its price into the earned coins, the tip (patience × 50 × the tip
    /// multiplier, to the nearest even integer on a half) into the tips, both unrounded into the bar.
    /// </summary>
    public void IncreaseProgressBar_SetStars(SceneObject temp, float tip)
    {
        var recipeValue = temp.GetComponent<CustomerProperties>()?.recipeValue ?? 0;
        var tipCoins = tip * TipPerPatience * Game.tipValue;
        var tipPaid = (int)MathF.Round(tipCoins, MidpointRounding.ToEven);
        levelProgressBarValue = (tipCoins + recipeValue) * StarUnit();
        model.Tips += tipPaid;
        model.EarnedCoins += recipeValue;
        model.Progress += levelProgressBarValue;
        // NOTE: the single-precision fill is compared in double precision, so the float nearest 0.9
        // (just below it) does not light the third star.
        double fill = model.Progress;
        var lit = fill >= 0.9 ? 3 : fill >= 0.6 ? 2 : fill >= 0.3 ? 1 : 0;
        for (var star = model.StarsLit + 1; star <= lit; star++)
        {
            LightStar(star switch { 1 => hud.starOne, 2 => hud.starTwo, _ => hud.starThree });
        }
        model.StarsLit = Math.Max(model.StarsLit, lit);
        paid(temp, recipeValue, tipPaid);
    }

    /// <summary>The bar's share of one coin: 1 / the star target.</summary>
    private float StarUnit()
    {
        if (model.StarTarget > 0)
        {
            return 1f / model.StarTarget;
        }
        screen.World.Log.Error($"[Gameplay] The star target {model.StarTarget} is not a positive number");
        return 0f;
    }

    private static void LightStar(SceneObject star)
    {
        star.Show();
        if (star.GetComponent<ScaleTween>() is { } pop)
        {
            pop.ResetToBeginning();
            pop.PlayForward();
        }
    }

    /// <summary>One of the customer's reaction pictures (children 2..4) pops up.</summary>
    private void PlayReaction(SceneObject customer)
    {
        var k = screen.World.Random.Range(2, 5);
        if (k < customer.Children.Count && customer.Child(k).GetComponent<ScaleTween>() is { } reaction)
        {
            reaction.ResetToBeginning();
            reaction.PlayForward();
        }
    }

    private static void PlayRecipeComplete()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneShots(sound.RecipeComplete);
        }
    }

    /// <summary>Selects the plate for the dustbin when it is unlocked and carries a base or a hot dog; clears the selection otherwise.</summary>
    public void OnDustbinFirstItem(SceneObject a)
    {
        var worthThrowing = a.Name == "Plate"
            && !PlateParts.Has(a, PlateParts.Lock)
            && DustbinBases.Any(b => PlateParts.Has(a, b));
        FirstItem = worthThrowing ? a : screen.Object;
    }

    /// <summary>Throws the selected plate's contents away; without a selection it only clears it.</summary>
    public void OnDustbin()
    {
        if (FirstItem is not { Name: "Plate" } && DustBin is { } bin)
        {
            KitchenSound.No(bin);
        }
        if (FirstItem is { Name: "Plate" } plate)
        {
            var animator = DustBin?.GetComponent<Animator>();
            if (animator is not null)
            {
                animator.Enabled = false;
            }
            PlateParts.Clear(plate);
            PlayTrash();
            if (animator is not null)
            {
                animator.Rebind();
                animator.Enabled = true;
            }
        }
        FirstItem = screen.Object;
    }

    /// <summary>Dustbin feedback for a burned grill item: clears the plate selection, replays the bin's animation and sound.</summary>
    public void Dustbin()
    {
        FirstItem = screen.Object;
        if (DustBin?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
            animator.Rebind();
            animator.Enabled = true;
        }
        PlayTrash();
    }

    private static void PlayTrash()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneShots(sound.itemTrash);
        }
    }
}
