using ShortOrder.Game.Items;

namespace ShortOrder.Game.Kitchen;

/// <summary>What lies on one serving plate and the item code it makes; the plate's shown children are written from it.</summary>
public sealed class PlateContents
{
    public PlateFood Food { get; private set; }

    /// <summary>The item code of the plate, worked out again each time a food is laid on it.</summary>
    public string Code { get; private set; } = ItemCodes.Empty;

    public bool Has(PlateFood food) => (Food & food) != 0;

    public bool IsEmpty => Food == PlateFood.None;

    /// <summary>Lays a food on the plate; gives whether it was not there yet.</summary>
    public bool Add(PlateFood food)
    {
        var added = !Has(food);
        Food |= food;
        Code = ItemNameManagement.CodeOf(Food, Code);
        return added;
    }

    /// <summary>The plate was served or thrown away: nothing is on it, and it names no dish.</summary>
    public void Clear()
    {
        Food = PlateFood.None;
        Code = ItemCodes.Empty;
    }
}
