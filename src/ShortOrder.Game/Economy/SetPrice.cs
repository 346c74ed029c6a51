using ShortOrder.Game.Items;

namespace ShortOrder.Game.Economy;

/// <summary>The item entries that one price of the price table applies to.</summary>
public sealed class SetPrice
{
    public List<ItemName> myItems = new();
}
