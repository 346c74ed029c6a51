using ShortOrder.Game.Core;

namespace ShortOrder.Game.Economy;

/// <summary>
/// One option of the upgrade shop: its button name, the level key it raises, its highest level, the
/// price of each level and the description shown while that level can be bought.
/// </summary>
public sealed record ShopOption(string Name, IntKey Key, IReadOnlyList<int> Prices, IReadOnlyList<string> Descriptions)
{
    public int Highest => Prices.Count;
}
