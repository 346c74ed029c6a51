using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>What the market's rules need of its screen beyond its panels: the bought looks and the pictures a purchase switches.</summary>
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

    /// <summary>The bought look of the item of this tile name.</summary>
    public Sprite BoughtLook(string item) => item switch
    {
        "Cheese" => Cheese_UpgradedSprite,
        "Lettuce" => Lettuce_UpgradedSprite,
        "Tomato" => Tomato_UpgradedSprite,
        "Bread" => Bread_UpgradedSprite,
        "Plate" => Plate_UpgradedSprite,
        "Grill" => Grill_UpgradedSprite,
        "Juicer" => Juicer_UpgradedSprite,
        "Cola" => Cola_UpgradedSprite,
        "Fries" => Fries_UpgradedSprite,
        "Stove" => stove_UpgradeSprite,
        _ => Other_UpgradedSprite,
    };

    /// <summary>The picture a purchase of this item switches to its bought look, with that look; none for the others.</summary>
    public (SceneObject? Picture, Sprite Look)? SwitchedOnPurchase(string item) => item switch
    {
        "Lettuce" => (LettuceUpgrade, Lettuce_UpgradedSprite),
        "Cheese" => (CheeseUpgrade, Cheese_UpgradedSprite),
        "Juicer" => (Juicer, Juicer_UpgradedSprite),
        "Grill" => (Grill, Grill_UpgradedSprite),
        "Stove" => (Stove, stove_UpgradeSprite),
        _ => null,
    };
}
