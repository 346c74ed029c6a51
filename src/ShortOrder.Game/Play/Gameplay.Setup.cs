using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

// What set-up reveals and fills, and its operations, handed on to the set-up part.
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

    /// <summary>The chosen level could not be set up; the screen only offers the way back.</summary>
    public bool IsLevelRefused => SetUp.IsLevelRefused;

    /// <summary>Resets the level's running values and the kitchen counters of the game manager.</summary>
    public void LevelWiseResetValues() => SetUp.LevelWiseResetValues();

    /// <summary>Shows the level's target and the open toppings, and holds the level until play is pressed.</summary>
    public void Briefing() => SetUp.Briefing();

    /// <summary>The briefing's play button: time runs and the first customers come.</summary>
    public void OnPlay() => SetUp.OnPlay();
}
