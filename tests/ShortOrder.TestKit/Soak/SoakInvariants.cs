/*
 * Checks the running level and the saved progress for broken rules and describes each breach as a
 * line of text, so an empty sequence means that everything checked holds. SoakPlayer runs the
 * level check after a step of play and on the end panel, and the store check back on the level
 * grid, and throws a SoakFault if any line comes out. Both checks are lazy iterators that read
 * state only while being enumerated, so the level check has to be enumerated while GameManager and
 * Gameplay still have their instances.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Storage;

namespace ShortOrder.TestKit.Soak;

/// <summary>What must hold after every level, whatever the player did: the kitchen, the order lists and the store.</summary>
public static class SoakInvariants
{
    /// <summary>The faults in the running level's kitchen and order lists.</summary>
    public static IEnumerable<string> OfLevel(IPreferences store)
    {
        var game = GameManager.Instance!;
        // The limits come from the store on each check, so they follow what it holds at that
        // moment.
        var burners = store.GetInt(PrefKeys.PattyOnBurner.Key, PrefKeys.PattyOnBurner.Default);
        var stove = store.GetInt(PrefKeys.PattyOnStoveCapacity.Key, PrefKeys.PattyOnStoveCapacity.Default);
        var fries = store.GetInt(PrefKeys.FriesOnTray.Key, PrefKeys.FriesOnTray.Default);
        // Both ends are allowed: with 2 usable burners, 0 to 2 pass, while -1 and 3 are faults.
        if (game.currentPattyOnBurner is var onBurners && (onBurners < 0 || onBurners > burners))
        {
            yield return $"{onBurners} on the burners, {burners} usable";
        }
        if (game.currentPattyOnMeat is var onStove && (onStove < 0 || onStove > stove))
        {
            yield return $"{onStove} on the stove, {stove} usable";
        }
        // The fryer's count of portions made only grows; what lies on its tray stays within the tray.
        foreach (var fryer in Gameplay.instance!.World.FindAll<ColaAndJuice>(includeHidden: true).Where(m => m.currentMachine == Machine.Fries))
        {
            var onTray = fryer.PortionsOnTray;
            if (onTray > fries)
            {
                yield return $"{onTray} portions of fries on the tray, {fries} it holds";
            }
        }
        // A missing RecipeOrder or customerOrder gives a null list, which counts as no fault.
        foreach (var fault in OfList("plate", RecipeOrder.instance?.Order, 6))
        {
            yield return fault;
        }
        foreach (var fault in OfList("customer", customerOrder.instance?.Order, 3))
        {
            yield return fault;
        }
    }

    /// <summary>The faults in what the store holds of the player's progress.</summary>
    public static IEnumerable<string> OfStore(IPreferences store)
    {
        var coins = store.GetInt(PrefKeys.TotalCoins.Key, PrefKeys.TotalCoins.Default);
        if (coins < 0)
        {
            yield return $"a balance of {coins}";
        }
        var unlocked = store.GetInt(PrefKeys.UnlockedLevels.Key, PrefKeys.UnlockedLevels.Default);
        if (unlocked is < LevelSettings.FirstLevel or > LevelSettings.LastLevel)
        {
            yield return $"\"unlockedLevels\" is {unlocked}";
        }
        for (var level = LevelSettings.FirstLevel; level <= LevelSettings.LastLevel; level++)
        {
            // The default of 0 lets a level without stored stars pass.
            var stars = store.GetInt(PrefKeys.Stars(level).Key, 0);
            if (stars is < 0 or > 3)
            {
                yield return $"{stars} stars for level {level}";
            }
        }
    }

    private static IEnumerable<string> OfList(string what, List<int>? order, int size)
    {
        if (order is null)
        {
            yield break;
        }
        // A wrong length does not end the check, so one list can yield two faults.
        if (order.Count != size)
        {
            yield return $"the {what} order has {order.Count} places, not {size}";
        }
        // Zeros are dropped first and may repeat; the other ids must be distinct and within 1 to
        // size. For size 3, [2,0,0] passes, but [2,2,0] fails with one distinct id out of two, and
        // [4,0,0] is out of range.
        var taken = order.Where(id => id != 0).ToList();
        if (taken.Any(id => id < 0 || id > size) || taken.Distinct().Count() != taken.Count)
        {
            yield return $"the {what} order reads [{string.Join(",", order)}]";
        }
    }
}
