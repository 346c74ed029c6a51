namespace ShortOrder.Game.Economy;

/// <summary>What pressing the shop's upgrade button came to.</summary>
public enum ShopPurchaseOutcome
{
    /// <summary>The option's stored level allows no purchase (it is at its highest, or an unexpected value).</summary>
    NothingToBuy,

    /// <summary>The balance is below the price: nothing is bought or written.</summary>
    TooFewCoins,

    /// <summary>One level bought and written, with what owning it does.</summary>
    Bought,
}
