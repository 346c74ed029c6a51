using ShortOrder.Game.Economy;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// One tile of the in-level market: the good it sells (its name, prices and what the dialog shows), what
/// the player reads on it and its picture; <paramref name="Width"/> and <paramref name="Height"/> are the
/// picture's own proportions.
/// </summary>
public sealed record MarketItem(MarketGood Good, string Caption, string Hint, Sprite Picture, float Width, float Height)
{
    public string Name => Good.Name;

    /// <summary>The price its tag carries from the start: a one-level good's price; the others' tags follow their level.</summary>
    public int? TagPrice => Good.Highest == 1 ? Good.Prices[0] : null;
}
