using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Play.LevelDialogs;

namespace ShortOrder.Game.Play;

/// <summary>
/// Setting a level up from the chosen level button: the stations and toppings the player has unlocked,
/// the running numbers, the customers and their recipes, the briefing, and the start of play.
/// </summary>
public sealed class LevelSetUp(Behaviour screen, LevelModel model, LevelLayout layout, LevelRecipes recipes, LevelArrivals arrivals)
{
    // What the HUD shows for a number the refused level does not have.
    private const string NotCounted = "\u2013";

    /// <summary>The chosen level could not be set up; the screen only offers the way back.</summary>
    public bool IsLevelRefused { get; private set; }

    private static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game manager is gone");

    /// <summary>Resets the level's running values and the kitchen counters of the game manager.</summary>
    public void LevelWiseResetValues()
    {
        model.NotLost = 0;
        model.Tips = 0;
        model.StarsLit = 0;
        layout.Hud.starOne.Hide();
        layout.Hud.starTwo.Hide();
        layout.Hud.starThree.Hide();
        var game = Game;
        game.levelObjective = 0;
        arrivals.customerTurn = 0;
        game.currentFriesOnBoard = 0;
        game.recipeType = 0;
        game.currentPattyOnBurner = 0;
        game.currentPattyOnMeat = 0;
    }

    public void SetUpLevel()
    {
        if (!TryReadLevel(out var level, out var count))
        {
            RefuseLevel();
            return;
        }
        var unlocked = PrefKeys.UnlockedLevels.Get();
        if (unlocked >= Unlocks.HotDog)
        {
            layout.Kitchen.hotDog.Show();
            if (unlocked == Unlocks.HotDog)
            {
                ShowFirstChild(layout.Kitchen.hotDog);
            }
        }
        if (unlocked >= Unlocks.Tacos)
        {
            layout.Kitchen.tacos.Show();
            layout.Kitchen.minchMeat.Show();
            if (unlocked == Unlocks.Tacos)
            {
                ShowFirstChild(layout.Kitchen.tacos);
                ShowFirstChild(layout.Kitchen.minchMeat);
            }
        }
        layout.Hud.UpgradeAvailablePanel.SetActive(unlocked >= Unlocks.UpgradeHint && PrefKeys.Juicer.Get() == 0 && PrefKeys.TotalCoins.Get() >= 500);
        SoundManager.Instance?.PlayBackGround(1);
        layout.Dialogs.itemPrice.Text = "Default";
        model.ExtraCustomer = false;
        LevelWiseResetValues();
        Game.currentLevel = level;
        model.Start(count);
        layout.Dialogs.totlcusObjective.Text = Text(count);
        layout.Hud.levelNumberText.Text = Text(level);
        for (var window = 0; window < layout.Windows.closedSigns.Count; window++)
        {
            layout.Windows.closedSigns[window].SetActive(!Gameplay.UsesWindow(level, window));
        }
        UnlockToppingsAtSetUp();
        recipes.SetRecipesOfCustomers();
        SetLabel(layout.Dialogs.pauseDialog, "LevelNumber", Text(level));
        SetLabel(layout.Dialogs.pauseDialog, "TargetCoins", Text(model.Goal));
        SetLabel(layout.Dialogs.pauseDialog, "GoalCoins/TotalCoins", Text(model.Goal));
        Briefing();
    }

    // The chosen button must carry level data for a level that exists, and the running-number labels
    // must read as numbers; anything else is a fault of the scene data that leaves the level unplayed.
    private bool TryReadLevel(out int level, out int count)
    {
        level = 0;
        count = 0;
        var button = Game.selectedLevel;
        if (button?.GetComponent<LevelProperties>() is not { } data)
        {
            screen.World.Log.Error($"[Gameplay] The chosen level button '{button?.Path ?? "none"}' carries no level data");
            return false;
        }
        if (data.levelNumber is < LevelSettings.FirstLevel or > LevelSettings.LastLevel)
        {
            screen.World.Log.Error($"[Gameplay] Level {data.levelNumber} of '{button.Path}' does not exist; levels run from {LevelSettings.FirstLevel} to {LevelSettings.LastLevel}");
            return false;
        }
        if (data.totalCustomersInLevel < 1)
        {
            screen.World.Log.Error($"[Gameplay] Level {data.levelNumber} of '{button.Path}' has {data.totalCustomersInLevel} customers");
            return false;
        }
        level = data.levelNumber;
        count = data.totalCustomersInLevel;
        return true;
    }

    private void RefuseLevel()
    {
        IsLevelRefused = true;
        // A level that exists keeps its number on the HUD; what a level not played would count reads as none.
        if (Game.selectedLevel?.GetComponent<LevelProperties>() is { levelNumber: >= LevelSettings.FirstLevel and <= LevelSettings.LastLevel } data)
        {
            layout.Hud.levelNumberText.Text = Text(data.levelNumber);
        }
        foreach (var count in (Label[])[layout.Hud.totalCustomers, layout.Hud.customersServed, layout.Hud.targetCoins])
        {
            count.Text = NotCounted;
        }
        layout.Dialogs.levelUnavailable.Show();
    }

    private static void ShowFirstChild(SceneObject station)
    {
        if (station.Children.Count > 0)
        {
            station.Child(0).Show();
        }
    }

    // The topping reached on its own level is unlocked and celebrated there; any other topping the
    // unlocked levels entitle the player to is unlocked on the way.
    private void UnlockToppingsAtSetUp()
    {
        var level = Game.currentLevel;
        var unlocked = PrefKeys.UnlockedLevels.Get();
        if (level == Unlocks.Cheese && unlocked == Unlocks.Cheese && PrefKeys.UnlockCheese.Get() != 1)
        {
            UnlockOnItsLevel(PrefKeys.UnlockCheese, layout.Kitchen.CheeseSalad, PrefKeys.CheeseCelebrated);
        }
        else if (level == Unlocks.Tomato && unlocked == Unlocks.Tomato && PrefKeys.UnlockTomato.Get() != 1)
        {
            UnlockOnItsLevel(PrefKeys.UnlockTomato, layout.Kitchen.TomatoSalad, PrefKeys.TomatoCelebrated);
        }
        else if (level == Unlocks.Lettuce && unlocked == Unlocks.Lettuce && PrefKeys.UnlockLettuce.Get() != 1)
        {
            UnlockOnItsLevel(PrefKeys.UnlockLettuce, layout.Kitchen.LettuceSalad, PrefKeys.LettuceCelebrated);
        }
        UnlockToppingsDue();
    }

    private static void UnlockOnItsLevel(IntKey unlock, SceneObject station, IntKey celebrated)
    {
        unlock.Set(1);
        CelebrateOnItsLevel(true, unlock, station, celebrated);
    }

    private void UnlockToppingsDue()
    {
        var unlocked = PrefKeys.UnlockedLevels.Get();
        if (PrefKeys.UnlockCheese.Get() != 1 && unlocked >= Unlocks.Cheese)
        {
            UnlockAndCelebrate(PrefKeys.UnlockCheese, layout.Kitchen.CheeseSalad, PrefKeys.CheeseCelebrated);
        }
        if (PrefKeys.UnlockTomato.Get() != 1 && unlocked >= Unlocks.Tomato)
        {
            UnlockAndCelebrate(PrefKeys.UnlockTomato, layout.Kitchen.TomatoSalad, PrefKeys.TomatoCelebrated);
        }
        if (PrefKeys.UnlockLettuce.Get() != 1 && unlocked >= Unlocks.Lettuce)
        {
            UnlockAndCelebrate(PrefKeys.UnlockLettuce, layout.Kitchen.LettuceSalad, PrefKeys.LettuceCelebrated);
        }
    }

    private static void UnlockAndCelebrate(IntKey unlock, SceneObject station, IntKey celebrated)
    {
        station.Show();
        unlock.Set(1);
        Celebrate(station, celebrated);
    }

    private static void Celebrate(SceneObject station, IntKey celebrated)
    {
        station.FindChild("Celeberation")?.Show();
        celebrated.Set(1);
    }

    /// <summary>Shows the level's target and the open toppings, and holds the level until play is pressed.</summary>
    public void Briefing()
    {
        layout.Dialogs.BlackBG.Show();
        Open(layout.Dialogs.briefing);
        layout.Dialogs.briefing_TargetCoins.Text = Text(model.Goal);
        SetLabel(layout.Dialogs.briefing, "Rule", Gameplay.RuleOfTheLevel(model.TotalCustomers));
        SetLabel(layout.Dialogs.briefing, "LevelNumber", Text(Game.currentLevel));
        layout.Kitchen.CheeseSalad.SetActive(PrefKeys.UnlockCheese.Get() == 1);
        layout.Kitchen.TomatoSalad.SetActive(PrefKeys.UnlockTomato.Get() == 1);
        layout.Kitchen.LettuceSalad.SetActive(PrefKeys.UnlockLettuce.Get() == 1);
        screen.World.Clock.TimeScale = 0;
    }

    /// <summary>The layout.Dialogs.briefing's play button: time runs and the first customers come.</summary>
    public void OnPlay()
    {
        // NOTE: the layout.Dialogs.briefing's button stays in reach while a pause dialog slides in over it.
        if (layout.Dialogs.pauseDialog.ActiveSelf)
        {
            return;
        }
        screen.World.Clock.TimeScale = 1;
        layout.Dialogs.BlackBG.Hide();
        layout.Dialogs.briefing.Hide();
        arrivals.RandomCustomerSelector();
        var level = Game.currentLevel;
        CelebrateOnItsLevel(level == Unlocks.Cheese, PrefKeys.UnlockCheese, layout.Kitchen.CheeseSalad, PrefKeys.CheeseCelebrated);
        CelebrateOnItsLevel(level == Unlocks.Tomato, PrefKeys.UnlockTomato, layout.Kitchen.TomatoSalad, PrefKeys.TomatoCelebrated);
        CelebrateOnItsLevel(level == Unlocks.Lettuce, PrefKeys.UnlockLettuce, layout.Kitchen.LettuceSalad, PrefKeys.LettuceCelebrated);
        UnlockToppingsDue();
        PrefKeys.Save();
    }

    private static void CelebrateOnItsLevel(bool itsLevel, IntKey unlock, SceneObject station, IntKey celebrated)
    {
        if (!itsLevel || unlock.Get() != 1)
        {
            return;
        }
        station.Show();
        if (celebrated.Get() == 0)
        {
            Celebrate(station, celebrated);
        }
    }
}
