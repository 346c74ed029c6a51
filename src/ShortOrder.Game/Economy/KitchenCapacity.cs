namespace ShortOrder.Game.Economy;

/// <summary>
/// How much of the kitchen a level of its upgrade opens. The shop and the market sell the same levels,
/// so both write the capacities from here.
/// </summary>
public static class KitchenCapacity
{
    /// <summary>Burners, and plates: two to begin with and two more a level.</summary>
    public static int BurnersOrPlates(int level) => 2 + (2 * level);

    /// <summary>Stove places, and fries portions a batch: one to begin with and one more a level.</summary>
    public static int OneMoreALevel(int level) => level + 1;
}
