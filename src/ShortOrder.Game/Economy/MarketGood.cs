using ShortOrder.Game.Core;

namespace ShortOrder.Game.Economy;

/// <summary>
/// One item the in-level market can sell. <paramref name="Name"/> is its tile's name, which the item detail
/// goes by; <paramref name="TagName"/> is what the detail writes on the dialog's tag, which the purchase
/// goes by. Each level has its price and its detail; buying a level runs <paramref name="Effect"/> with
/// the new level, after the level key is written.
/// </summary>
public sealed record MarketGood(
    string Name,
    string TagName,
    IntKey Level,
    IReadOnlyList<int> Prices,
    IReadOnlyList<MarketLevelDetail> Details,
    Action<int> Effect)
{
    public int Highest => Prices.Count;
}
