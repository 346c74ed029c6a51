using ShortOrder.Game.Core;

namespace ShortOrder.Game.Economy;

/// <summary>
/// How much of the kitchen a level of its upgrade opens, written to the capacity keys the stations read.
/// The shop and the market sell the same levels, so both open them here.
/// </summary>
public static class KitchenCapacity
{
    /// <summary>Burners: two to begin with and two more a grill level.</summary>
    public static void OpenBurners(int level) => PrefKeys.PattyOnBurner.Set(TwoMoreALevel(level));

    /// <summary>Plates: two to begin with and two more a plate level.</summary>
    public static void OpenPlates(int level) => PrefKeys.BunOrBreadOnTray.Set(TwoMoreALevel(level));

    /// <summary>Stove places: one to begin with and one more a stove level.</summary>
    public static void OpenStovePlaces(int level) => PrefKeys.PattyOnStoveCapacity.Set(level + 1);

    /// <summary>Fries portions a batch: one to begin with and one more a fries level.</summary>
    public static void OpenFriesPortions(int level) => PrefKeys.FriesOnTray.Set(level + 1);

    private static int TwoMoreALevel(int level) => 2 + (2 * level);
}
