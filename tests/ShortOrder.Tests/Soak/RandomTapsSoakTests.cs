/*
 * Plays the game at random and stops at the first frame where its bookkeeping no longer matches
 * what is in the scene. Each step makes one move through Act and then runs frames for a short
 * random stretch, with CheckLevel after every frame. CheckLevel compares counters, clock, panels
 * and orders, passes each plate to CheckPlate, and reports through Expect, whose exception the
 * main loop rethrows with the latest moves added. The same seed feeds the driver and the choice of
 * moves, so a failure can be looked into by running its seed again.
 */
using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Soak;

/// <summary>
/// An impatient player who taps whatever is on screen, presses back now and then, and hands over any
/// item a waiting customer wants, from the start screen through level after level. After every frame
/// the game must still hold together: counters match the kitchen, time stands still exactly while a
/// briefing or pause is open, plates name what lies on them, and nothing is logged as an error.
/// </summary>
public sealed class RandomTapsSoakTests
{
    private const int Steps = 2000;

    [Theory]
    [InlineData(11, 1)]
    [InlineData(12, 16)]
    [InlineData(13, 31)]
    public void TheGameHoldsTogetherUnderRandomTaps(int seed, int unlockedLevels)
    {
        // The store is filled before the driver is made, so the game starts with these levels and
        // coins. The three cases start at different levels, so the runs are not confined to the
        // first ones.
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.UnlockedLevels.Key, unlockedLevels);
        store.SetInt(PrefKeys.TotalCoins.Key, 3000);
        var driver = new GameDriver(seed, store);
        driver.OpenMenus();
        var random = new Random(seed);
        var trail = new Queue<string>();
        // Keeps the latest 40 moves: the 41st pushes out the oldest. They are the only account of
        // how a failing run got where it did.
        void Note(string line)
        {
            trail.Enqueue($"{driver.Time:0.00} {line}");
            if (trail.Count > 40)
            {
                trail.Dequeue();
            }
        }

        try
        {
            for (var step = 0; step < Steps; step++)
            {
                Act(driver, random, Note);
                // The stretch is measured in real time because game time stops while a briefing or
                // pause is open, and a loop waiting on it would then never end.
                var end = driver.World.Clock.RealTicks + (long)(random.NextDouble() * 1.5e6);
                while (driver.World.Clock.RealTicks < end)
                {
                    driver.Step();
                    CheckLevel();
                }
            }
        }
        catch (Exception e)
        {
            // The first exception is kept as the inner one, so its stack trace still shows which
            // check failed.
            throw new InvalidOperationException($"{e.Message}\nLast steps:\n{string.Join("\n", trail)}", e);
        }
        // An error that was only logged stops nothing during the run, so the whole log is searched
        // at the end.
        Assert.DoesNotContain(driver.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// One roll picks the move: below 0.4 an item is served, below 0.85 a button is pressed, below
    /// 0.95 a random point is tapped, and above that comes the back key. When no item is wanted, a
    /// roll such as 0.3 falls through to the buttons, so they get 85 percent of the moves outside a
    /// level.
    /// </summary>
    private static void Act(GameDriver driver, Random random, Action<string> note)
    {
        var roll = random.NextDouble();
        if (roll < 0.4 && WantedItem() is { } wanted)
        {
            note($"serve {wanted.Path} -> {driver.TapAt(wanted.WorldPosition)?.Path}");
        }
        else if (roll < 0.85)
        {
            // True only while a level is being played. Once it has ended, HomeButton is allowed
            // again, so the player can leave by the end panel.
            var level = Gameplay.instance is { Object.IsDestroyed: false, Object.ActiveInHierarchy: true, IsGameEnd: false };
            // Quitting ends the run, and leaving every level from its pause would never reach an end panel.
            var buttons = Shown(driver)
                .Where(o => o.GetComponent<Button>() is { Interactable: true })
                .Where(o => o.Name is not "Quit" and not "Yes" && !(level && o.Name == "HomeButton"))
                .ToList();
            if (buttons.Count > 0)
            {
                var button = buttons[random.Next(buttons.Count)];
                // Notes both the button aimed at and the object TapAt returned, since something
                // lying on top may have taken the tap.
                note($"tap {button.Path} -> {driver.TapAt(button.WorldPosition)?.Path}");
            }
        }
        else if (roll < 0.95)
        {
            var point = new Vector2(random.Next(1280), 380 + random.Next(340));
            note($"tap {point} -> {driver.TapAt(point)?.Path}");
        }
        else
        {
            driver.PressBack();
            note("back");
        }
    }

    /// <summary>A plate or machine item that a waiting customer still wants, earliest window first.</summary>
    private static SceneObject? WantedItem()
    {
        // The level may be missing, destroyed or hidden between levels, and then there is nothing
        // to serve.
        if (Gameplay.instance is not { Object.IsDestroyed: false, Object.ActiveInHierarchy: true, kitchen: { } kitchen } level)
        {
            return null;
        }
        var items = kitchen.Plates.Concat(kitchen.MachineItems).Where(o => o.ActiveInHierarchy).ToList();
        for (var window = 0; window < 3; window++)
        {
            if (!level.customersRecipe[window].ActiveInHierarchy)
            {
                continue;
            }
            var wanted = level.customers[window].Require<CustomerProperties>().Containers
                .Where(c => c is { ActiveInHierarchy: true })
                .SelectMany(c => c!.Children)
                .Where(c => c.ActiveInHierarchy)
                .Select(c => c.Require<ItemName>().recipeName);
            foreach (var code in wanted)
            {
                // Plates come before machine items in the list, so when both carry the wanted code
                // the plate is served.
                if (items.FirstOrDefault(i => i.GetComponent<MyRecipe>()?.myRecipe == code) is { } item)
                {
                    return item;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Does nothing unless a level is on the screen, so it can be called after every frame, in the
    /// menus too.
    /// </summary>
    private static void CheckLevel()
    {
        if (Gameplay.instance is not { Object.IsDestroyed: false, Object.ActiveInHierarchy: true, kitchen: { } kitchen } level)
        {
            return;
        }
        var game = GameManager.Instance!;
        // Patties and hot dogs share one counter: two patties and one hot dog cooking must read 3.
        // Minced meat has a counter of its own.
        var onBurners = kitchen.Root.GetComponentsInChildren<PattyOnGrill>(includeHidden: false).Count
            + kitchen.Root.GetComponentsInChildren<HotDogOnGrill>(includeHidden: false).Count;
        var onStove = kitchen.Root.GetComponentsInChildren<MinchMeatOnGrill>(includeHidden: false).Count;
        Expect(onBurners == game.currentPattyOnBurner, $"{game.currentPattyOnBurner} counted on the burners, {onBurners} cooking");
        Expect(onStove == game.currentPattyOnMeat, $"{game.currentPattyOnMeat} counted on the stove, {onStove} cooking");

        // The upgrade shop opened over the level holds it too.
        var shop = MenuManager.Instance!.NavigationStackPeek() == GameState.UpgradeShop;
        var waitingDialog = level.briefing.ActiveSelf || level.pauseDialog.ActiveSelf || shop;
        var timeScale = level.World.Clock.TimeScale;
        // Comparing the two truths checks both directions: time must stop while a dialog or the
        // shop is open, and must not stay stopped once they are closed.
        Expect(waitingDialog == (timeScale == 0), $"time scale {timeScale} with briefing {level.briefing.ActiveSelf}, pause {level.pauseDialog.ActiveSelf}, shop {shop}");
        var endPanels = new[] { level.levelPass, level.levelFail, level.RateUsDialog, level.levelFailExtraCustomerDialog }.Count(p => p.ActiveSelf);
        Expect(endPanels <= 1, "two end panels at once");
        Expect(endPanels == 0 || level.BlackBG.ActiveSelf, "an end panel without the dim behind it");

        var plateOrder = RecipeOrder.instance!.Order;
        for (var i = 0; i < kitchen.Plates.Count; i++)
        {
            // Plates are numbered from 1, because 0 marks a free place in the order.
            CheckPlate(kitchen.Plates[i], i + 1, plateOrder);
        }
        var started = plateOrder.Where(id => id != 0).ToList();
        Expect(started.Distinct().Count() == started.Count, $"a plate twice in the plate order [{string.Join(",", plateOrder)}]");

        var waiting = customerOrder.instance!.Order;
        var ids = waiting.Where(id => id != 0).ToList();
        Expect(ids.Distinct().Count() == ids.Count, $"a customer twice in the customer order [{string.Join(",", waiting)}]");
        for (var window = 0; window < 3; window++)
        {
            var customer = level.customers[window];
            // A served customer's bubble stays up a moment while it walks away, out of the list.
            var leaving = !customer.ActiveSelf || customer.Components.OfType<PositionTween>().ElementAt(1).IsPlaying;
            // The customer order counts from 1 as well, so window 0 is looked up as 1.
            Expect(!level.customersRecipe[window].ActiveSelf || leaving || waiting.Contains(window + 1),
                $"window {window} waits outside the customer order [{string.Join(",", waiting)}]");
        }
    }

    private static void CheckPlate(SceneObject plate, int number, IReadOnlyList<int> plateOrder)
    {
        bool Has(string part) => PlateParts.Has(plate, part);
        var code = plate.Require<MyRecipe>().myRecipe;
        // Stays null while the plate holds no finished dish, such as a bun without a patty, and
        // the code is then not compared.
        string? named = null;
        if (PlateParts.HasBurgerBase(plate) && Has(PlateParts.Patty))
        {
            // Toppings are added in a fixed order, whatever order they were put on in: a bun with
            // patty, lettuce and cheese gives "BNPCL", and bread with patty and tomato gives
            // "BRPT".
            named = (Has(PlateParts.Bun) ? "BN" : "BR") + "P" + (Has(PlateParts.Cheese) ? "C" : "") + (Has(PlateParts.Tomato) ? "T" : "") + (Has(PlateParts.Lettuce) ? "L" : "");
        }
        else if (Has(PlateParts.Tacos) && Has(PlateParts.MinchMeat))
        {
            named = ItemCodes.Tacos;
        }
        else if (Has(PlateParts.HotDog))
        {
            named = ItemCodes.HotDog;
        }
        Expect(named is null || code == named, $"plate {number} reads \"{code}\" but holds {named}");
        Expect(!PlateParts.IsEmpty(plate) || code == ItemCodes.Empty, $"empty plate {number} reads \"{code}\"");
        // A base alone already counts as a dish, so a plate belongs in the order from its first
        // bun, bread, taco or hot dog. The comparison catches both a plate missing from the order
        // and one left in it after being cleared.
        var dish = Has(PlateParts.Bun) || Has(PlateParts.Bread) || Has(PlateParts.Tacos) || Has(PlateParts.HotDog);
        Expect(dish == plateOrder.Contains(number), $"plate {number} (dish {dish}) and the plate order [{string.Join(",", plateOrder)}]");
    }

    /// <summary>
    /// Throws at once, so the moves noted up to the broken frame are still the latest ones when the
    /// main loop adds them.
    /// </summary>
    private static void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            throw new InvalidOperationException(fault);
        }
    }

    private static IEnumerable<SceneObject> Shown(GameDriver driver) => driver.World.AllRoots().SelectMany(Walk);

    /// <summary>
    /// Gives a node before its children and skips the whole branch under a hidden one. The children
    /// are copied first, so a change to the list while the sequence is being read does not break
    /// the loop.
    /// </summary>
    private static IEnumerable<SceneObject> Walk(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            yield break;
        }
        yield return node;
        foreach (var child in node.Children.ToArray())
        {
            foreach (var shown in Walk(child))
            {
                yield return shown;
            }
        }
    }
}
