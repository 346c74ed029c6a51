using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Levels;

namespace ShortOrder.Game.Services;

/// <summary>What the game's own full-screen cards say: a cooking tip, an upgrade the coins can buy, or the next thing to unlock, in turn.</summary>
public static class HouseCardContent
{
    private static readonly string[] Tips =
    [
        "Start the patties first: bread and toppings are quick, the grill is not.",
        "A patty left on the grill too long burns. Serve it as soon as it is done.",
        "Customers who wait less tip more. Serve the longest waiting first.",
        "The fries machine fills by itself. Tap a portion when a customer needs it.",
        "A wrong plate can go in the bin. A full bin of mistakes beats an angry customer.",
    ];

    /// <summary>
    /// Searched from the top, so the entries must stay in rising level order for the first match to
    /// be the nearest unlock.
    /// </summary>
    private static readonly (int Level, string What)[] NextUnlocks =
    [
        (Unlocks.Cheese, "cheese for your burgers"),
        (Unlocks.Tomato, "tomato slices"),
        (Unlocks.Tacos, "tacos and the minced meat stove"),
        (Unlocks.Lettuce, "crisp lettuce"),
        (Unlocks.HotDog, "the hot dog grill"),
    ];

    /// <summary>What a rewarded card says: the reward the player asked for comes at the end.</summary>
    public const string RewardedBody = "Watch to the end and the reward is yours.";

    /// <summary>The <paramref name="turn"/>th card's heading and text.</summary>
    public static (string Heading, string Body) For(int turn)
    {
        var unlocked = PrefKeys.UnlockedLevels.Get();
        switch (turn % 3)
        {
            case 1 when NextUnlock(unlocked) is { } next:
                return ("COMING UP", $"Open level {next.Level} to add {next.What} to the kitchen.");
            case 2 when Affordable(PrefKeys.TotalCoins.Get()) is { } upgrade:
                return ("YOUR COINS", $"Your {PrefKeys.TotalCoins.Get()} coins buy the {Spaced(upgrade.Option.Name)} upgrade for {upgrade.Price} in the shop. {upgrade.Option.Descriptions[upgrade.Level].Trim()}");
            default:
                // Needs a turn of zero or more. Turns 0, 3, 6, 9 and 12 pick tips 0, 3, 1, 4 and
                // 2, so all five come round.
                return ("COOKING TIP", Tips[turn % Tips.Length]);
        }
    }

    /// <summary>The cheapest shop upgrade the coins pay for, at the level it would be bought.</summary>
    private static (ShopOption Option, int Level, int Price)? Affordable(int coins)
    {
        (ShopOption, int, int)? best = null;
        foreach (var option in ShopCatalogue.Options)
        {
            var level = option.Key.Get();
            // The saved level indexes the next purchase: at level 2 the cost is Prices[2]. The
            // level tests run first to guard that index, and on equal prices the earlier option
            // stays.
            if (level >= 0 && level < option.Highest && option.Prices[level] <= coins && (best is null || option.Prices[level] < best.Value.Item3))
            {
                best = (option, level, option.Prices[level]);
            }
        }
        return best;
    }

    /// <summary>"ColaDispenser" as "cola dispenser".</summary>
    private static string Spaced(string name) =>
        string.Concat(name.Select((c, i) => char.IsUpper(c) && i > 0 ? " " + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));

    private static (int Level, string What)? NextUnlock(int unlocked)
    {
        foreach (var unlock in NextUnlocks)
        {
            // An entry at exactly the unlocked level is already open and is passed over.
            if (unlocked < unlock.Level)
            {
                return unlock;
            }
        }
        return null;
    }
}
