using ShortOrder.Platform;

namespace ShortOrder.Game.Core;

/// <summary>
/// Every key of the preferences store, with its type, the default its readers assume and, where the
/// screens and the kitchen can show only some values, the range its readers see. Keys are
/// case-sensitive and kept letter for letter ("FiresUpgrade", "tacoos" and "B_or_BOnTray" included).
/// </summary>
public static class PrefKeys
{
    // Progress.
    public static readonly IntKey UnlockedLevels = new("unlockedLevels", 0) { Lowest = 0, Highest = 50 };
    public static readonly IntKey IsUnlockShown = new("isUnlockShown", 0);
    public static readonly IntKey LevelNumber = new("levelNumber", 0);
    public static readonly IntKey UnlockCheese = new("unlockCheese", 0);
    public static readonly IntKey UnlockTomato = new("unlockTomato", 0);
    public static readonly IntKey UnlockLettuce = new("unlockLettuce", 0);
    public static readonly IntKey CheeseCelebrated = new("CC", 0);
    public static readonly IntKey TomatoCelebrated = new("TC", 0);
    public static readonly IntKey LettuceCelebrated = new("LC", 0);
    public static readonly IntKey RateUs = new("RateUs", 0);

    // Coins and experience.
    public static readonly IntKey TotalCoins = new("TotalCoins", 0) { Lowest = 0 };
    public static readonly IntKey CurrentBalance = new("CurrentBalance", 0) { Lowest = 0 };
    public static readonly IntKey Xp = new("Xp", 1) { Lowest = 1 };
    public static readonly FloatKey XpBar = new("XpBar", 0f) { Lowest = 0, Highest = 1 };
    public static readonly IntKey UpgradeCount = new("UpgradeCount", 0);

    // Kitchen upgrades.
    public static readonly IntKey BreadUpgrade = new("BreadUpgrade", 0);
    public static readonly IntKey Burger = new("Burger", 0);
    public static readonly IntKey CheeseUpgrade = new("CheeseUpgrade", 0);
    public static readonly IntKey LettuceUpgrade = new("LettuceUpgrade", 0);
    public static readonly IntKey TomatoUpgrade = new("TomatoUpgrade", 0);
    public static readonly IntKey Tacoos = new("tacoos", 0);
    public static readonly IntKey Hotdog = new("hotdog", 0);
    public static readonly IntKey Juicer = new("juicer", 0);
    public static readonly IntKey Environment = new("environment", 0);
    public static readonly IntKey Table = new("table", 0);
    public static readonly IntKey ColaDispenserUpgrade = new("ColaDispenserUpgrade", 0);
    public static readonly IntKey Stove = new("Stove", 0);
    public static readonly IntKey StoveUpgrade = new("StoveUpgrade", 0);
    public static readonly IntKey GrillUpgrade = new("GrillUpgrade", 0);
    public static readonly IntKey PlateUpgrade = new("PlateUpgrade", 0);
    public static readonly IntKey FiresUpgrade = new("FiresUpgrade", 0);
    public static readonly IntKey ColaUpgrade = new("ColaUpgrade", 0);
    public static readonly IntKey JuicerUpgrade = new("JuicerUpgrade", 0);
    public static readonly IntKey DonutsPriceUpgrade = new("DonutsPriceUpgrade", 0);
    public static readonly IntKey Cheese = new("cheese", 0);

    // Kitchen capacities. "PattyOnStove" is read as 1 when absent, for the stove places used and unlocked alike.
    public static readonly IntKey PattyOnBurner = new("PattyOnBurner", 2) { Lowest = 2, Highest = 6 };
    public static readonly IntKey PattyOnStoveCapacity = new("PattyOnStove", 1) { Lowest = 1, Highest = 3 };
    public static readonly IntKey BunOrBreadOnTray = new("B_or_BOnTray", 2) { Lowest = 2, Highest = 6 };
    public static readonly IntKey FriesOnTray = new("FriesOnTray", 1) { Lowest = 1, Highest = 3 };
    public static readonly IntKey MeatOnBurner = new("MeatOnBurner", 0);

    // Prices.
    public static readonly IntKey PriceWithBread = new("PriceWithBread", 5);
    public static readonly IntKey PriceWithCheese = new("PriceWithCheese", 5);
    public static readonly IntKey PriceWithLettuce = new("PriceWithLettuce", 5);
    public static readonly IntKey PriceWithTomato = new("PriceWithTomato", 5);
    public static readonly IntKey PriceCola = new("PriceCola", 5);
    public static readonly IntKey JuicePrice = new("JuicePrice", 5);
    public static readonly IntKey PriceWithTacos = new("PriceWithTacos", 0);
    public static readonly IntKey PriceWithHotDog = new("PriceWithHotDog", 0);
    public static readonly IntKey PriceFries = new("PriceFries", 0);
    public static readonly IntKey PriceDonut = new("PriceDonut", 0);

    // Services.
    public static readonly IntKey TermsShown = new("TermsShown", 0);
    public static readonly IntKey UserConsent = new("userConsent", 0);
    public static readonly TextKey PlayerName = new("PlayerName", "");

    // Learning and feel. Hints show while "HintsEnabled" is 1 (the settings' toggle writes it); each
    // lesson is remembered as seen once the player has done every step of it. "ReducedMotion" at 1 turns
    // the pops, flying coins and toasts off.
    public static readonly IntKey HintsEnabled = new("HintsEnabled", 1);
    public static readonly IntKey HintSeenBurger = new("HintSeenBurger", 0);
    public static readonly IntKey HintSeenToppings = new("HintSeenToppings", 0);
    public static readonly IntKey HintSeenTacos = new("HintSeenTacos", 0);
    public static readonly IntKey HintSeenHotDog = new("HintSeenHotDog", 0);
    public static readonly IntKey HintSeenMachine = new("HintSeenMachine", 0);
    public static readonly IntKey ReducedMotion = new("ReducedMotion", 0);

    // The settings panel's, each applied the moment it changes. Volumes are percentages; "FrameRate" is
    // frames per second at most, 0 for in step with the display; "Muted" is the M key's.
    public static readonly IntKey MusicVolume = new("MusicVolume", 80);
    public static readonly IntKey SoundVolume = new("SoundVolume", 100);
    public static readonly IntKey Muted = new("Muted", 0);
    public static readonly IntKey FullScreen = new("FullScreen", 0);
    public static readonly IntKey FrameRate = new("FrameRate", 0);
    public static readonly IntKey KeyCapsShown = new("KeyCapsShown", 1);

    /// <summary>The text size step of the HUD, bubbles and dialogs: 0 normal, 1 and 2 larger (<see cref="PlayerSettings.TextScales"/>).</summary>
    public static readonly IntKey TextSize = new("TextSize", 0);

    /// <summary>Best star count of a level: "STARS" and the level number, no separator.</summary>
    public static IntKey Stars(int level) => new("STARS" + level, 0) { Lowest = 0, Highest = 3 };

    /// <summary>Makes the pending writes durable.</summary>
    public static void Save() => World.Current.Preferences.Save();
}
