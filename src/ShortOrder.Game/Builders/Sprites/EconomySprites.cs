using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Sprites;

/// <summary>Pictures of the coin and experience widgets on the level screen's HUD.</summary>
public static class EconomySprites
{
    /// <summary>Coin: a round gold coin seen face on, a lighter rim and an embossed star in the middle, 32×32.</summary>
    public static readonly Sprite Coin = new("economy-coin");

    /// <summary>Experience badge: a plump five-pointed star in bright orange with a darker outline, room for a number in its middle, 46×46.</summary>
    public static readonly Sprite XpBadge = new("economy-xp-badge");

    /// <summary>Experience bar fill: a rounded horizontal bar in fresh lime green with a light sheen along its top half, 132×16.</summary>
    public static readonly Sprite XpBarFill = new("economy-xp-fill");
}
