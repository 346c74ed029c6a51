using ShortOrder.Game.Core;

namespace ShortOrder.Game.Economy;

/// <summary>
/// The upgrade shop's purchase of one level of an option: its price, the first dispenser given to a new
/// player, and what a bought level writes.
/// </summary>
public static class ShopPurchase
{
    /// <summary>The level an option would be raised to, or none when its key allows no purchase.</summary>
    public static int? NextLevel(ShopOption option)
    {
        var level = option.Key.Get();
        return level >= 0 && level < option.Highest ? level + 1 : null;
    }

    /// <summary>
    /// Buys the next level of <paramref name="option"/> out of <paramref name="coins"/>, the balance the
    /// shop read: the balance left is written to the store and to <paramref name="coins"/>, then the level,
    /// the price key it raises and what owning it does. Nothing is written unless it is bought.
    /// </summary>
    public static ShopPurchaseOutcome Buy(ShopOption option, ref int coins)
    {
        if (NextLevel(option) is not { } next)
        {
            return ShopPurchaseOutcome.NothingToBuy;
        }
        var price = option.Prices[next - 1];
        if (option.Name == ShopCatalogue.ColaDispenser && PrefKeys.UnlockedLevels.Get() <= 1)
        {
            // The first dispenser upgrade is a gift to a new player: bought whatever the balance, never below 0.
            coins = Math.Max(0, coins - price);
        }
        else if (coins < price)
        {
            return ShopPurchaseOutcome.TooFewCoins;
        }
        else
        {
            coins -= price;
        }
        PrefKeys.TotalCoins.Set(coins);
        option.Key.Set(next);
        // NOTE: an ingredient bought here raises its price key as the market's purchase does, so the coins
        // its description promises are paid.
        option.PriceKey?.Set(MarketCatalogue.RaisedPrice);
        option.Owned?.Invoke(next);
        return ShopPurchaseOutcome.Bought;
    }
}
