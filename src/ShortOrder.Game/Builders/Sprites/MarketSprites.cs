using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Sprites;

/// <summary>Pictures of the in-level market, its upgrade dialog and the upgrade shop.</summary>
public static class MarketSprites
{
    /// <summary>An item tile: a cream rounded card with a warm-brown outline and a faint inner line, 176×150.</summary>
    public static readonly Sprite Card = new("market-card");

    /// <summary>A bought item's tile: the same card in pale gold with a green check badge in its top right corner, 176×150.</summary>
    public static readonly Sprite CardBought = new("market-card-bought");

    /// <summary>A price tag: a rounded pill in warm orange with a lighter top half and a dark rim, 116×36.</summary>
    public static readonly Sprite PriceTag = new("market-price-tag");

    /// <summary>The level screen's market button: a green rounded square with a white shopping cart, 48×44.</summary>
    public static readonly Sprite MarketButton = new("hud-market");

    /// <summary>The arrow between a before and an after value: a fat orange arrow pointing right, 40×28.</summary>
    public static readonly Sprite Arrow = new("market-arrow");

    /// <summary>The shop's stove: a steel cooker front with a dark hob, a black pan on a glowing ring and two red knobs, 84×60.</summary>
    public static readonly Sprite StoveIcon = new("shop-icon-stove");

    /// <summary>The shop's worktop: a wooden table top seen a little from above, on two dark legs, 84×60.</summary>
    public static readonly Sprite TableIcon = new("shop-icon-table");

    /// <summary>The shop's decoration: a patch of cream tiled wall, its left half freshly painted teal, a teal paint roller on it, 84×60.</summary>
    public static readonly Sprite WallsIcon = new("shop-icon-walls");

    /// <summary>The ring round the shop's chosen option: a thick orange rounded outline, transparent inside, 124×128.</summary>
    public static readonly Sprite Selection = new("shop-selection");

    /// <summary>The shop's kitchen preview frame: a rounded window with a warm-brown wooden rim, transparent inside, 452×214.</summary>
    public static readonly Sprite PreviewFrame = new("shop-preview-frame");
}
