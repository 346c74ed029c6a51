namespace ShortOrder.Game.Levels;

/// <summary>
/// How far the player must have come for each part of the kitchen and each order to open: every value is
/// a number of unlocked levels ("unlockedLevels").
/// </summary>
public static class Unlocks
{
    /// <summary>The cheese topping; it is unlocked and celebrated on its own level when reached there.</summary>
    public const int Cheese = 2;

    /// <summary>The tomato topping, as <see cref="Cheese"/>.</summary>
    public const int Tomato = 10;

    /// <summary>The lettuce topping, as <see cref="Cheese"/>.</summary>
    public const int Lettuce = 20;

    /// <summary>The taco-shell and minced-meat stations, and tacos on the orders.</summary>
    public const int Tacos = 15;

    /// <summary>The hot-dog station.</summary>
    public const int HotDog = 30;

    /// <summary>Side item 17 on the orders (below it they start at 18).</summary>
    public const int FirstSideItem = 30;

    /// <summary>
    /// Side item 22 on the orders (juice, or its stand-in without the juicer): from here, paused from
    /// <see cref="JuicePausedFrom"/> and back from <see cref="JuiceBackFrom"/> on.
    /// </summary>
    public const int JuiceFrom = 5;

    public const int JuicePausedFrom = 10;

    public const int JuiceBackFrom = 15;

    /// <summary>The hint that the juicer can be bought (with coins enough and no juicer yet).</summary>
    public const int UpgradeHint = 5;
}
