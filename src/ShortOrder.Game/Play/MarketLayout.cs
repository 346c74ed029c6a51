using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>What the market's rules need of its screen beyond its panels: the bought looks, the pictures a purchase switches and the stove's price tags.</summary>
public sealed class MarketLayout
{
    public required Sprite Cheese_UpgradedSprite { get; init; }

    public required Sprite Lettuce_UpgradedSprite { get; init; }

    public required Sprite Tomato_UpgradedSprite { get; init; }

    public required Sprite Bread_UpgradedSprite { get; init; }

    public required Sprite Juicer_UpgradedSprite { get; init; }

    public required Sprite Grill_UpgradedSprite { get; init; }

    public required Sprite stove_UpgradeSprite { get; init; }

    public required Sprite Cola_UpgradedSprite { get; init; }

    public required Sprite Plate_UpgradedSprite { get; init; }

    public required Sprite Fries_UpgradedSprite { get; init; }

    /// <summary>The bought look of the burger, tacos and hot dog.</summary>
    public required Sprite Other_UpgradedSprite { get; init; }

    /// <summary>The pictures a purchase switches to the bought look; none for an item the market does not offer.</summary>
    public SceneObject? LettuceUpgrade { get; init; }

    public SceneObject? CheeseUpgrade { get; init; }

    public SceneObject? Juicer { get; init; }

    public SceneObject? Grill { get; init; }

    public SceneObject? Stove { get; init; }

    /// <summary>The stove's price tags for its first level and its second.</summary>
    public required IReadOnlyList<int> stovePrices { get; init; }
}
