using System.Numerics;
using ShortOrder.Game.Items;

namespace ShortOrder.Game.Kitchen;

/// <summary>How a plate names what lies on it: the item code of a set of foods.</summary>
public static class ItemNameManagement
{
    /// <summary>
    /// The item code of a set of foods, counting them without the top half of the bun. A count that
    /// names no dish leaves <paramref name="current"/> as it is, except that a hot dog always reads "HD".
    /// </summary>
    public static string CodeOf(PlateFood food, string current)
    {
        var count = BitOperations.PopCount((uint)(food & ~PlateFood.BunTop));
        var code = (food & PlateFood.HotDog) != 0 ? ItemCodes.HotDog : current;
        var family = (food & PlateFood.Bun) != 0 ? "BNP" : (food & PlateFood.Bread) != 0 ? "BRP" : null;
        var cheese = (food & PlateFood.Cheese) != 0;
        var tomato = (food & PlateFood.Tomato) != 0;
        var lettuce = (food & PlateFood.Lettuce) != 0;
        return count switch
        {
            2 when family is not null => family,
            2 when (food & PlateFood.MinchMeat) != 0 => ItemCodes.Tacos,
            3 when family is not null && cheese => family + "C",
            3 when family is not null && tomato => family + "T",
            3 when family is not null && lettuce => family + "L",
            4 when family is not null && cheese && lettuce => family + "CL",
            4 when family is not null && cheese && tomato => family + "CT",
            4 when family is not null && lettuce && tomato => family + "TL",
            5 when family is not null => family + "CTL",
            _ => code,
        };
    }
}
