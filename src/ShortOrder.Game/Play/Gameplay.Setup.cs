using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// Setting a level up from the chosen level button, the topping unlocks, the briefing and the start of play.
public sealed partial class Gameplay
{
    public SceneObject hotDog => Screen.Kitchen.hotDog;
    public SceneObject tacos => Screen.Kitchen.tacos;
    public SceneObject minchMeat => Screen.Kitchen.minchMeat;
    public SceneObject CheeseSalad => Screen.Kitchen.CheeseSalad;
    public SceneObject TomatoSalad => Screen.Kitchen.TomatoSalad;
    public SceneObject LettuceSalad => Screen.Kitchen.LettuceSalad;

    /// <summary>A prompt that a kitchen upgrade can be afforded.</summary>
    public SceneObject UpgradeAvailablePanel => Screen.Hud.UpgradeAvailablePanel;

    /// <summary>Dims the level behind dialogs.</summary>
    public SceneObject BlackBG => Screen.Dialogs.BlackBG;

    public SceneObject briefing => Screen.Dialogs.briefing;
    public Label briefing_TargetCoins => Screen.Dialogs.briefing_TargetCoins;

    /// <summary>The market's price of the item in its upgrade dialog.</summary>
    public Label itemPrice => Screen.Dialogs.itemPrice;

    /// <summary>Shown instead of the briefing when the chosen level cannot be played.</summary>
    public SceneObject levelUnavailable => Screen.Dialogs.levelUnavailable;

    // What the HUD shows for a number the refused level does not have.
    private const string NotCounted = "\u2013";

    /// <summary>The chosen level could not be set up; the screen only offers the way back.</summary>
    public bool IsLevelRefused { get; private set; }

    /// <summary>Resets the level's running values and the kitchen counters of the game manager.</summary>
    public void LevelWiseResetValues()
    {
        Model.NotLost = 0;
        Model.Tips = 0;
        starOne.Hide();
        starTwo.Hide();
        starThree.Hide();
        var game = Game;
        game.levelObjective = 0;
        customerTurn = 0;
        game.currentFriesOnBoard = 0;
        game.recipeType = 0;
        game.currentPattyOnBurner = 0;
        game.currentPattyOnMeat = 0;
    }

    private void SetUpLevel()
    {
        if (!TryReadLevel(out var level, out var count))
        {
            RefuseLevel();
            return;
        }
        var unlocked = PrefKeys.UnlockedLevels.Get();
        if (unlocked >= Unlocks.HotDog)
        {
            hotDog.Show();
            if (unlocked == Unlocks.HotDog)
            {
                ShowFirstChild(hotDog);
            }
        }
        if (unlocked >= Unlocks.Tacos)
        {
            tacos.Show();
            minchMeat.Show();
            if (unlocked == Unlocks.Tacos)
            {
                ShowFirstChild(tacos);
                ShowFirstChild(minchMeat);
            }
        }
        UpgradeAvailablePanel.SetActive(unlocked >= Unlocks.UpgradeHint && PrefKeys.Juicer.Get() == 0 && PrefKeys.TotalCoins.Get() >= 500);
        SoundManager.Instance?.PlayBackGround(1);
        itemPrice.Text = "Default";
        isExtraCustomer = false;
        LevelWiseResetValues();
        Game.currentLevel = level;
        Model.Start(count);
        totlcusObjective.Text = Text(count);
        levelNumberText.Text = Text(level);
        for (var window = 0; window < closedSigns.Count; window++)
        {
            closedSigns[window].SetActive(!UsesWindow(level, window));
        }
        UnlockToppingsAtSetUp();
        SetRecipesOfCustomers();
        SetLabel(pauseDialog, "LevelNumber", Text(level));
        SetLabel(pauseDialog, "TargetCoins", Text(Model.Goal));
        SetLabel(pauseDialog, "GoalCoins/TotalCoins", Text(Model.Goal));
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
            World.Log.Error($"[Gameplay] The chosen level button '{button?.Path ?? "none"}' carries no level data");
            return false;
        }
        if (data.levelNumber is < LevelSettings.FirstLevel or > LevelSettings.LastLevel)
        {
            World.Log.Error($"[Gameplay] Level {data.levelNumber} of '{button.Path}' does not exist; levels run from {LevelSettings.FirstLevel} to {LevelSettings.LastLevel}");
            return false;
        }
        if (data.totalCustomersInLevel < 1)
        {
            World.Log.Error($"[Gameplay] Level {data.levelNumber} of '{button.Path}' has {data.totalCustomersInLevel} customers");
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
            levelNumberText.Text = Text(data.levelNumber);
        }
        foreach (var count in (Label[])[totalCustomers, customersServed, targetCoins])
        {
            count.Text = NotCounted;
        }
        levelUnavailable.Show();
    }

    private static void ShowFirstChild(SceneObject station)
    {
        if (station.Children.Count > 0)
        {
            station.Child(0).Show();
        }
    }

    private static void SetLabel(SceneObject parent, string path, string text)
    {
        if (parent.FindPath(path)?.GetComponent<Label>() is { } label)
        {
            label.Text = text;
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
            UnlockOnItsLevel(PrefKeys.UnlockCheese, CheeseSalad, PrefKeys.CheeseCelebrated);
        }
        else if (level == Unlocks.Tomato && unlocked == Unlocks.Tomato && PrefKeys.UnlockTomato.Get() != 1)
        {
            UnlockOnItsLevel(PrefKeys.UnlockTomato, TomatoSalad, PrefKeys.TomatoCelebrated);
        }
        else if (level == Unlocks.Lettuce && unlocked == Unlocks.Lettuce && PrefKeys.UnlockLettuce.Get() != 1)
        {
            UnlockOnItsLevel(PrefKeys.UnlockLettuce, LettuceSalad, PrefKeys.LettuceCelebrated);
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
            UnlockAndCelebrate(PrefKeys.UnlockCheese, CheeseSalad, PrefKeys.CheeseCelebrated);
        }
        if (PrefKeys.UnlockTomato.Get() != 1 && unlocked >= Unlocks.Tomato)
        {
            UnlockAndCelebrate(PrefKeys.UnlockTomato, TomatoSalad, PrefKeys.TomatoCelebrated);
        }
        if (PrefKeys.UnlockLettuce.Get() != 1 && unlocked >= Unlocks.Lettuce)
        {
            UnlockAndCelebrate(PrefKeys.UnlockLettuce, LettuceSalad, PrefKeys.LettuceCelebrated);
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
        BlackBG.Show();
        Open(briefing);
        briefing_TargetCoins.Text = Text(Model.Goal);
        SetLabel(briefing, "Rule", RuleOfTheLevel(Model.TotalCustomers));
        SetLabel(briefing, "LevelNumber", Text(Game.currentLevel));
        CheeseSalad.SetActive(PrefKeys.UnlockCheese.Get() == 1);
        TomatoSalad.SetActive(PrefKeys.UnlockTomato.Get() == 1);
        LettuceSalad.SetActive(PrefKeys.UnlockLettuce.Get() == 1);
        World.Clock.TimeScale = 0;
    }

    /// <summary>The briefing's play button: time runs and the first customers come.</summary>
    public void OnPlay()
    {
        // NOTE: the briefing's button stays in reach while a pause dialog slides in over it.
        if (pauseDialog.ActiveSelf)
        {
            return;
        }
        World.Clock.TimeScale = 1;
        BlackBG.Hide();
        briefing.Hide();
        RandomCustomerSelector();
        var level = Game.currentLevel;
        CelebrateOnItsLevel(level == Unlocks.Cheese, PrefKeys.UnlockCheese, CheeseSalad, PrefKeys.CheeseCelebrated);
        CelebrateOnItsLevel(level == Unlocks.Tomato, PrefKeys.UnlockTomato, TomatoSalad, PrefKeys.TomatoCelebrated);
        CelebrateOnItsLevel(level == Unlocks.Lettuce, PrefKeys.UnlockLettuce, LettuceSalad, PrefKeys.LettuceCelebrated);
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

    /// <summary>Shows a dialog and slides it in from the start of its tween.</summary>
    private static void Open(SceneObject dialog)
    {
        // A dialog already open stays where it is instead of sliding in again.
        if (dialog.ActiveSelf)
        {
            return;
        }
        dialog.Show();
        if (dialog.GetComponent<PositionTween>() is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Hides a dialog and puts its tween back at the start.</summary>
    private static void Close(SceneObject dialog)
    {
        dialog.Hide();
        dialog.GetComponent<PositionTween>()?.ResetToBeginning();
    }
}
