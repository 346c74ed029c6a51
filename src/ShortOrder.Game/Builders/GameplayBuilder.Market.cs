using System.Globalization;
using System.Numerics;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

// The in-level market: a wide card of item tiles five to a row, and the upgrade dialog over it.
public static partial class GameplayBuilder
{
    /// <summary>
    /// Five tiles take 4 × 186 + 176 = 920, which leaves 60 free at either side.
    /// </summary>
    private const float MarketWidth = 1040;
    private const float TileWidth = 176;
    private const float TileHeight = 140;
    private const float TilePitchX = 186;
    /// <summary>
    /// Leaves 18 between tiles because the price tag hangs 16 below its tile: its foot is at 68 +
    /// 18 = 86 from the tile's centre, and the next tile starts at 158 - 70 = 88.
    /// </summary>
    private const float TilePitchY = 158;
    /// <summary>
    /// TileCentre takes column 2 as the middle one, so another count here needs a change there and
    /// in the card's width.
    /// </summary>
    private const int TilesPerRow = 5;

    // The first row sits this far below the card's ribbon, and the last row's price tags this far above the edge.
    private const float BelowRibbon = 88;
    /// <summary>
    /// Measured from the centre of the last row, which leaves 126 - 86 = 40 under the price tags.
    /// </summary>
    private const float BelowTags = 126;

    // The largest box an item's picture is fitted into on its tile.
    private static readonly Vector2 IconBox = new(84, 62);

    private static (SceneObject Card, MarketLayout Goods) BuildMarket(SceneObject dialogs, Gameplay gameplay)
    {
        var offered = MarketStock.Items.Where(MarketStock.Offered).ToList();
        // As tall as its rows of tiles, the free coins included.
        var rows = (offered.Count + TilesPerRow) / TilesPerRow;
        var height = LevelSprites.RibbonDepth + BelowRibbon + ((rows - 1) * TilePitchY) + BelowTags;
        var market = Card(dialogs, "Market", "MARKET", height, MarketWidth);
        var cardTop = 360 - (height / 2);
        var firstRow = cardTop + LevelSprites.RibbonDepth + BelowRibbon;
        var top = cardTop + LevelSprites.RibbonMiddle;
        var balance = Picture(market, "TotalCoinsBG", LevelSprites.BalanceChip, 946, top, 180, 40).Object;
        Picture(balance, "Coin", LevelSprites.Coin, 890, top, 28, 28);
        Text(balance, "TotalCoins", "0", 960, top, 110, 30, 24, Rgba.White).Outline = new Rgba(150, 70, 10);
        TapButton(market, "CloseButton", LevelSprites.CloseButton, 640 + (MarketWidth / 2) - 40, top, 48, 48, "", gameplay.OnMarketClose);

        for (var i = 0; i < offered.Count; i++)
        {
            var (x, y) = TileCentre(i, firstRow);
            BuildMarketTile(market, gameplay, offered[i], x, y);
        }
        var (coinsX, coinsY) = TileCentre(offered.Count, firstRow);
        BuildFreeCoinsTile(market, gameplay, coinsX, coinsY);

        var bought = MarketSprites.CardBought;
        var goods = new MarketLayout
        {
            Cheese_UpgradedSprite = bought,
            Lettuce_UpgradedSprite = bought,
            Tomato_UpgradedSprite = bought,
            Bread_UpgradedSprite = bought,
            Juicer_UpgradedSprite = bought,
            Grill_UpgradedSprite = bought,
            stove_UpgradeSprite = bought,
            Cola_UpgradedSprite = bought,
            Plate_UpgradedSprite = bought,
            Fries_UpgradedSprite = bought,
            Other_UpgradedSprite = bought,
            LettuceUpgrade = market.FindChild("Lettuce"),
            CheeseUpgrade = market.FindChild("Cheese"),
            Juicer = market.FindChild("Juicer"),
            Grill = market.FindChild("Grill"),
            Stove = market.FindChild("Stove"),
        };
        return (market, goods);
    }

    /// <summary>
    /// Index 0 lands at 640 - 2 × 186 = 268 in the first row; index 7 is column 2 of the second
    /// row, at x 640 and 158 lower. The row is an integer division done before the multiplication,
    /// so it drops the remainder.
    /// </summary>
    private static (float X, float Y) TileCentre(int index, float firstRow) =>
        (640 + ((index % TilesPerRow) - 2) * TilePitchX, firstRow + (index / TilesPerRow * TilePitchY));

    // A tile: the item's picture, its caption and hint, the price tag along its foot, the values the
    // dialog copies, and the burst shown when it is bought.
    private static void BuildMarketTile(SceneObject market, Gameplay gameplay, MarketItem item, float x, float y)
    {
        var tile = Picture(market, item.Name, MarketSprites.Card, x, y, TileWidth, TileHeight).Object;
        tile.AddComponent<Button>().AddHandler(() => gameplay.OnItemTapInMarket(tile));
        var scale = Math.Min(IconBox.X / item.Width, IconBox.Y / item.Height);
        Picture(tile, "Icon", item.Picture, x, y - 32, item.Width * scale, item.Height * scale);
        Text(tile, "Caption", item.Caption, x, y + 12, TileWidth - 12, 28, 22, Ink);
        Text(tile, "Hint", item.Hint, x, y + 36, TileWidth - 12, 24, 18, Ink.WithAlpha(200));
        var tag = Picture(tile, "PriceTag", MarketSprites.PriceTag, x, y + 68, 116, 36).Object;
        Picture(tag, "Coinimage", LevelSprites.Coin, x - 36, y + 67, 24, 24);
        var price = item.TagPrice?.ToString(CultureInfo.InvariantCulture) ?? "";
        Text(tag, "Price", price, x + 12, y + 67, 70, 30, 22, CaptionOn(MarketSprites.PriceTag)).Outline = CaptionOutlineOn(MarketSprites.PriceTag);
        var values = item.TagPrice is null ? null : item.Good.Details[0];
        Text(tile, "BeforeValue", values?.BeforeText ?? "", x, y, 10, 10, 18, Ink).Hidden();
        Text(tile, "AfterValue", values?.AfterText ?? "", x, y, 10, 10, 18, Ink).Hidden();
        Effects.CelebrationBurst(tile, x, y - 10, 170, 140);
    }

    // The market's rewarded coins: its button is named for the offer, which the level grants by that name.
    private static void BuildFreeCoinsTile(SceneObject market, Gameplay gameplay, float x, float y)
    {
        var tile = Picture(market, RewardOffers.CoinsButton, MarketSprites.Card, x, y, TileWidth, TileHeight).Object;
        tile.AddComponent<Button>().AddHandler(() =>
        {
            gameplay.OnRewardedClick(tile);
            RewardedVideo.Show(gameplay.OnRewardExtraCustomer);
        });
        Picture(tile, "Icon", LevelSprites.Coin, x, y - 32, 56, 56);
        Text(tile, "Caption", "Free coins", x, y + 12, TileWidth - 12, 28, 22, Ink);
        Text(tile, "Hint", "Watch a video", x, y + 36, TileWidth - 12, 24, 18, Ink.WithAlpha(200));
        var tag = Picture(tile, "PriceTag", LevelSprites.BlueButton, x, y + 68, 116, 36).Object;
        PlayMark(tag, x, y + 68, 116, 36);
        Text(tag, "Price", "+" + RewardOffers.Coins.ToString(CultureInfo.InvariantCulture), x + 12, y + 67, 70, 30, 22, Rgba.White).Outline = new Rgba(20, 50, 120);
    }

    private static (SceneObject Dialog, Label Price) BuildUpgradeDialog(SceneObject dialogs, Gameplay gameplay)
    {
        var dialog = Card(dialogs, "UpgradeDialog", "UPGRADE", 440);
        TapButton(dialog, "CloseButton", LevelSprites.CloseButton, 880, 172, 48, 48, "", gameplay.OnCrossBtn);
        var details = Node(dialog, "Panel", 640, 380, 500, 360);
        var tag = Text(details, "Tag", "", 640, 264, 440, 40, 32, Ink);

        var timer = Node(details, "Timer", 640, 312, 440, 40);
        Picture(timer, "Clock", LevelSprites.PatienceClock, 500, 312, 30, 30);
        Text(timer, "Before", "", 568, 312, 100, 34, 24, Ink);
        Picture(timer, "Arrow", MarketSprites.Arrow, 640, 312, 40, 28);
        Text(timer, "After", "", 722, 312, 100, 34, 24, Ink);
        timer.Hide();

        ValueWithIcons(details, "BeforeValue", 540, 362, withUnits: false);
        Picture(details, "Arrow", MarketSprites.Arrow, 640, 362, 40, 28);
        ValueWithIcons(details, "AfterValue", 694, 362, withUnits: true);

        Picture(details, "PriceCoin", LevelSprites.Coin, 604, 428, 34, 34);
        var price = Text(details, "Price", "Default", 672, 428, 100, 40, 30, Ink, TextAlign.Left);
        TapButton(details, "UpgradeButton", LevelSprites.GreenButton, 640, 504, 220, 64, "UPGRADE", () => gameplay.OnUpgradeBtn(tag));
        // Most items have no time to show: the card then closes up between the item's name and its values.
        var fit = dialog.AddComponent<OptionalRow>();
        fit.Row = timer;
        fit.Room = 50;
        fit.Above.AddRange([dialog.FindChild("Title")!, dialog.FindChild("CloseButton")!, tag.Object]);
        fit.Below.AddRange(details.Children.Where(c => c != timer && c != tag.Object));

        var full = Node(dialog, "FullUpgraded", 640, 380, 500, 300);
        Picture(full, "Tick", LevelSprites.Tick, 640, 322, 72, 72);
        Text(full, "Message", "Fully upgraded!", 640, 400, 440, 40, 30, Ink);
        Text(full, "Message2", "There is nothing more to buy here.", 640, 444, 440, 30, 20, Ink);
        full.Hide();
        return (dialog, price);
    }

    // A value label with its four icons at (x, y), the number to their right; the dialog shows the icon its
    // item uses. Under the row, the after value's icon carries the unit both numbers count in, so it shows
    // and hides with the icon.
    private static void ValueWithIcons(SceneObject details, string name, float x, float y, bool withUnits)
    {
        var value = Text(details, name, "", x + 57, y, 70, 40, 30, Ink, TextAlign.Left).Object;
        (string Icon, Sprite Picture, float Width, float Height, string Unit)[] icons =
        [
            (MarketIcons.Coin, LevelSprites.Coin, 34, 34, "coins for each one served"),
            (MarketIcons.Shake, KitchenSprites.FriesPortion, 28, 38, "portions of fries at a time"),
            (MarketIcons.Tray, KitchenSprites.Plate, 44, 31, "plates"),
            (MarketIcons.Burner, KitchenSprites.Burner, 40, 36, "places to cook on"),
        ];
        foreach (var (icon, picture, width, height, unit) in icons)
        {
            var shown = Picture(value, icon, picture, x, y, width, height).Object;
            if (withUnits)
            {
                Text(shown, "Unit", unit, 640, y + 31, 440, 22, 18, Ink.WithAlpha(210));
            }
        }
    }
}
