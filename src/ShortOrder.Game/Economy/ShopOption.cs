using ShortOrder.Game.Core;

namespace ShortOrder.Game.Economy;

/// <summary>
/// One option of the upgrade shop: its button name, the level key it raises, its highest level, the
/// price of each level, the description shown while that level can be bought, and how it is shown.
/// </summary>
public sealed record ShopOption(string Name, IntKey Key, IReadOnlyList<int> Prices, IReadOnlyList<string> Descriptions, ShopOptionKind Kind)
{
    public int Highest => Prices.Count;

    /// <summary>The price key a bought level raises, as the market's purchase of the same upgrade does.</summary>
    public IntKey? PriceKey { get; init; }

    /// <summary>What owning a level (1 or more, at most the highest) writes for the kitchen: its capacities.</summary>
    public Action<int>? Owned { get; init; }
}
