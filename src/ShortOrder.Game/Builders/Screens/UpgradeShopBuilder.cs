/*
 * Builds the upgrade shop's scene tree and wires it to the components that run it; prices, levels
 * and purchases are left to those components. Build creates the popup and its card, adds
 * UpgradeManage to the card, then hands that component to the helpers, which fill in its preview
 * fields and attach its click handlers. The component must therefore exist before the options,
 * preview and chosen pane are built. Positions and sizes are canvas pixels given by centre, and a
 * nested object gets canvas coordinates too, not offsets from its parent.
 */
using System.Numerics;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>
/// The upgrade shop, a popup over the screen that opened it: a shade, and a wide card with the fifteen
/// option tiles on the left and, on the right, a small preview of the kitchen as owned, the chosen
/// option's picture, description and price, and the upgrade button.
/// </summary>
public static class UpgradeShopBuilder
{
    /// <summary>Drawn above every screen and effect below it.</summary>
    public const int Layer = 80;

    private const float CardTop = 38;
    private const float CardHeight = 632;
    /// <summary>
    /// 38 + 44 = 82: the title, experience bar, balance and close button share this line, so moving
    /// CardTop moves them together. The option grid and the right-hand pane have their own fixed
    /// heights and would stay behind.
    /// </summary>
    private const float TitleY = CardTop + LevelSprites.RibbonMiddle;
    private const float OptionWidth = 116;
    private const float OptionHeight = 140;
    /// <summary>
    /// Centre of the first tile. With the pitches below, columns fall at x 166, 292, 418, 544 and
    /// 670 and rows at y 216, 370 and 524, leaving gaps of 10 across and 14 down between tiles.
    /// </summary>
    private const float FirstOptionX = 166;
    private const float FirstOptionY = 216;
    private const float OptionPitchX = 126;
    private const float OptionPitchY = 154;
    private const int OptionsPerRow = 5;
    /// <summary>
    /// Centre of the right-hand column. Its 440-wide blocks run from x 760 to 1200, clear of the
    /// last tile column, which ends at 670 + 58 = 728.
    /// </summary>
    private const float PaneX = 980;

    private static readonly Rgba Ink = Palette.CardInk;

    /// <summary>
    /// Holds Build as a delegate under the state's name; the tree is made when the blueprint calls
    /// it, not when this field is initialised.
    /// </summary>
    public static readonly Blueprint Blueprint = new(nameof(GameState.UpgradeShop), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Popup<UpgradeShop>(parent, GameState.UpgradeShop, Layer);
        var root = screen.Object;

        // The card is placed by its centre, so the top edge is turned into 38 + 316 = 354; the
        // card then ends at y 670.
        var panel = ScreenKit.Card(root, "Shop", LevelSprites.WidePanel, CardTop + (CardHeight / 2), 1200, CardHeight);
        // Experience first, so the shop's own bar takes the points its selections give.
        EconomyHud.BuildExperience(panel, new Vector2(200, TitleY));
        ScreenKit.CardTitle(panel, "UPGRADE SHOP", TitleY);
        var balance = Picture(panel, "Balance", LevelSprites.BalanceChip, 1000, TitleY, 170, 40).Object;
        Picture(balance, "Coin", LevelSprites.Coin, 948, TitleY, 28, 28);
        Text(balance, "accountCoins", "0", 1012, TitleY, 104, 30, 24, Rgba.White).Outline = new Rgba(150, 70, 10);
        ScreenKit.ClickButton(panel, "CloseButton", LevelSprites.CloseButton, 1196, TitleY, 48, 48, "", screen.OnClose, SoundClips.ButtonClick);

        // The panel's parts are found by their names when the shop opens.
        var shop = panel.AddComponent<UpgradeManage>();
        shop.Preview.temp = Rgba.White;
        BuildOptions(panel, shop);
        BuildPreview(panel, shop.Preview);
        BuildChosen(panel, shop);
        // Hung on the root beside the card, not inside it, so it is not among the panel's own
        // children. The shop keeps the reference because the notice starts hidden.
        shop.noMoreCoinsAvailable = BuildNoMoreCoins(root);
        return root;
    }

    // The option tiles in catalogue order: child 0 the picture, children 1 to 3 the level marks (each lit
    // by its own child), then the caption. A ring follows the option chosen last.
    private static void BuildOptions(SceneObject panel, UpgradeManage shop)
    {
        var content = Node(panel, "Content", 412, 352, 640, 470);
        // Starts round the first tile. It is a child of the panel rather than of Content, so the
        // number and order of Content's children match the catalogue exactly.
        var ring = Picture(panel, "Selection", MarketSprites.Selection, FirstOptionX, FirstOptionY, OptionWidth + 10, OptionHeight + 10).Object;
        for (var i = 0; i < ShopCatalogue.Options.Count; i++)
        {
            var option = ShopCatalogue.Options[i];
            // The remainder picks the column and the whole-number division on the next line picks
            // the row: option 7 is column 2, row 1, so x = 166 + 252 = 418 and y = 216 + 154 =
            // 370.
            var x = FirstOptionX + (i % OptionsPerRow * OptionPitchX);
            var y = FirstOptionY + (i / OptionsPerRow * OptionPitchY);
            var tile = Picture(content, option.Name, MarketSprites.Card, x, y, OptionWidth, OptionHeight).Object;
            var icon = Picture(tile, "Icon", OptionPicture(option.Name), x, y - 30, 84, 60);
            icon.PreserveAspect = true;
            for (var mark = 0; mark < 3; mark++)
            {
                // Marks 0, 1 and 2 sit 30 left of the tile's centre, on it, and 30 right of it.
                var mx = x + ((mark - 1) * 30);
                var slot = Picture(tile, "Mark" + (mark + 1), LevelSprites.StarSlot, mx, y + 44, 28, 28).Object;
                // Every level mark starts unlit: the star lies exactly over its grey slot and is
                // hidden, so lighting a mark only means showing this child.
                Picture(slot, "Lit", LevelSprites.Star, mx, y + 44, 28, 28).Object.Hide();
            }
            Text(tile, "Caption", OptionCaption(option.Name), x, y + 12, OptionWidth - 8, 26, 19, Ink);
            // The handler captures tile, which is a fresh variable on each pass, so each button
            // reports its own tile. Capturing i instead would share one counter that has already
            // reached the end by the time anyone clicks.
            tile.AddComponent<Button>().AddHandler(() =>
            {
                // World positions are used because the ring and the tile have different parents,
                // so their local positions are not comparable.
                ring.WorldPosition = tile.WorldPosition;
                shop.OnClickUpdateOptionButton(tile);
            });
        }
        Text(panel, "Hint", "Tap an upgrade to see what it does", 412, 634, 620, 30, 20, Ink.WithAlpha(210));
    }

    // The kitchen as owned, small: the wall and the worktop, the machines, the grill and stove, and the food.
    private static void BuildPreview(SceneObject panel, ShopPreview preview)
    {
        // Below the title band, level with the first row of options.
        const float top = 138;
        // The kitchen spans y 138 to 348. The wall fills the upper 104 pixels and the worktop the
        // lower 104, with a 2-pixel seam that the frame surrounds.
        var kitchen = Node(panel, "Kitchen", PaneX, top + 105, 440, 210);
        preview.environment = Picture(kitchen, "Environment", LevelSprites.Wall, PaneX, top + 52, 440, 104).Object;
        preview.table = Picture(kitchen, "Table", KitchenSprites.Table0, PaneX, top + 158, 440, 104).Object;
        // The first cola machine is the one visible at the start. The second machine, the juicer
        // and both glasses are built hidden, each glass centred below its machine.
        preview.ColaDispenserOld = Part(kitchen, "ColaDispenserOld", KitchenSprites.ColaDispenser, PaneX - 190, top + 120, 44, 66);
        preview.ColaDispenser = Part(kitchen, "ColaDispenser", KitchenSprites.ColaDispenserNew, PaneX - 142, top + 120, 44, 66).Hidden();
        preview.glassToBeFilled = Part(kitchen, "ColaGlass", KitchenSprites.ColaGlass, PaneX - 142, top + 168, 20, 28).Hidden();
        preview.juicer = Part(kitchen, "Juicer", KitchenSprites.Juicer, PaneX - 94, top + 120, 44, 66).Hidden();
        preview.juiceToBeFilled = Part(kitchen, "JuiceGlass", KitchenSprites.JuiceGlass, PaneX - 94, top + 168, 20, 28).Hidden();
        preview.Grill = Part(kitchen, "Grill", KitchenSprites.Griddle, PaneX - 10, top + 124, 100, 62);
        preview.Stove = Part(kitchen, "Stove", KitchenSprites.StoveTop, PaneX - 10, top + 176, 100, 32);
        // Named as the market names its items, so the market's detail opens on the same upgrade.
        preview.plates = Part(kitchen, "Plate", KitchenSprites.Plate, PaneX + 84, top + 128, 50, 35);
        preview.Burger = Part(kitchen, "Burger", LevelSprites.Item("BNP"), PaneX + 84, top + 116, 34, 34);
        preview.bread = Part(kitchen, "Bread", LevelSprites.Item("BRP"), PaneX + 132, top + 116, 34, 34);
        preview.fries = Part(kitchen, "Fries", KitchenSprites.FriesPortion, PaneX + 180, top + 118, 26, 36);
        preview.tacos = Part(kitchen, "tacoos", LevelSprites.Item("TC"), PaneX + 132, top + 160, 34, 34);
        preview.hotDog = Part(kitchen, "hotdog", LevelSprites.Item("HD"), PaneX + 180, top + 160, 34, 34);
        preview.cheese = Part(kitchen, "Cheese", KitchenSprites.CheeseButton, PaneX + 66, top + 180, 34, 28);
        preview.tomato = Part(kitchen, "Tomato", KitchenSprites.TomatoButton, PaneX + 123, top + 190, 34, 28);
        preview.lettuce = Part(kitchen, "Lettuce", KitchenSprites.LettuceButton, PaneX + 180, top + 196, 34, 28);
        Picture(kitchen, "Frame", MarketSprites.PreviewFrame, PaneX, top + 105, 452, 214);

        // These sprites repeat the pictures given to the matching parts above. Change a part's
        // picture in both places, or the preview component will hold a different one from the part
        // it belongs to.
        preview.StoveSprite = KitchenSprites.StoveTop;
        preview.GrillSprite = KitchenSprites.Griddle;
        preview.BurgerSprite = LevelSprites.Item("BNP");
        preview.friesSprite = KitchenSprites.FriesPortion;
        preview.tomatoSprite = KitchenSprites.TomatoButton;
        preview.breadSprite = LevelSprites.Item("BRP");
        preview.lettuceSprite = KitchenSprites.LettuceButton;
        preview.juicerSprite = KitchenSprites.Juicer;
        preview.ColaDispenserSprite = KitchenSprites.ColaDispenserNew;
        preview.platesSprite = KitchenSprites.Plate;
        preview.cheeseSprite = KitchenSprites.CheeseButton;
        preview.hotDogSprite = LevelSprites.Item("HD");
        preview.tacosSprite = LevelSprites.Item("TC");
        // Decor starts at level 0 with the plain wall and Table0 set on the objects above, so
        // these two arrays hold only levels 1 and 2: entry 0 is the level 1 picture.
        preview.environmentSprite = [KitchenSprites.Environment1, KitchenSprites.Environment2];
        preview.tableSprite = [KitchenSprites.Table1, KitchenSprites.Table2];
    }

    private static SceneObject Part(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height) =>
        Picture(parent, name, sprite, x, y, width, height).Object;

    // The chosen option: its picture, description and price, and the button that buys its next level.
    private static void BuildChosen(SceneObject panel, UpgradeManage shop)
    {
        Panel(panel, "ChosenBack", Rgba.Hex("#FFFFFF80"), PaneX, 456, 440, 170, 18);
        Picture(panel, "UpdatedImage", KitchenSprites.ColaDispenserNew, PaneX - 150, 456, 116, 116).PreserveAspect = true;
        // The description and the price start empty and are filled in for the chosen option.
        Text(panel, "InfoAboutUpdate", "", PaneX + 66, 456, 290, 140, 22, Ink, TextAlign.Left);
        var price = Text(panel, "CoinsText", "", PaneX - 86, 590, 110, 44, 32, Ink, TextAlign.Left).Object;
        // A child of the price text, so it belongs with the price when that is shown or hidden.
        // Its right edge, 820 + 18 = 838, stops just short of the text's left edge at 894 - 55 =
        // 839.
        Picture(price, "Coin", LevelSprites.Coin, PaneX - 160, 590, 36, 36);
        ScreenKit.ClickButton(panel, "Upgradee", LevelSprites.GreenButton, PaneX + 100, 590, 220, 64, "UPGRADE", shop.OnClickUpgrade, SoundClips.ButtonClick);
    }

    // Slides down over the shop when a purchase is refused; its button puts it away.
    private static SceneObject BuildNoMoreCoins(SceneObject root)
    {
        var card = Picture(root, "NoMoreCoins", LevelSprites.Panel, 640, 360, 540, 360);
        card.BlocksPointer = true;
        var node = card.Object;
        ScreenKit.CardTitle(node, "NOT ENOUGH COINS", 212, 460, 40, 28);
        Picture(node, "Coin", LevelSprites.Coin, 640, 330, 56, 56);
        Text(node, "Message", "Serve more customers to earn coins.", 640, 392, 460, 32, 22, Ink);
        ScreenKit.ClickButton(node, "OkButton", LevelSprites.GreenButton, 640, 470, 200, 64, "OK", () =>
        {
            // Hidden first, then rewound, so the card is not seen jumping back to its start and
            // the next showing can slide in from the top again. The tween is looked up at click
            // time because it is added only after this button is made.
            node.Hide();
            node.GetComponent<PositionTween>()?.ResetToBeginning();
        }, SoundClips.ButtonClick);
        var slide = node.AddComponent<PositionTween>();
        // Both ends are taken from the position the card was built at, so this must run before
        // anything moves it. Y grows downwards: 720 less puts the centre at -360 and the bottom
        // edge at -180, wholly above the canvas.
        slide.From = node.LocalPosition - new Vector2(0, 720);
        slide.To = node.LocalPosition;
        slide.Duration = 0.45;
        // Lets the slide play even while game time is slowed or stopped.
        slide.IgnoreTimeScale = true;
        return node.Hidden();
    }

    /// <summary>
    /// Fourteen options are named and the last arm serves cheese. It also catches any name without
    /// an arm, so a new catalogue option shows the cheese button until it gets its own line here.
    /// </summary>
    private static Sprite OptionPicture(string option) => option switch
    {
        ShopCatalogue.ColaDispenser => KitchenSprites.ColaDispenserNew,
        ShopCatalogue.Stove => MarketSprites.StoveIcon,
        ShopCatalogue.Grill => KitchenSprites.Griddle,
        ShopCatalogue.Burger => LevelSprites.Item("BNP"),
        ShopCatalogue.Fries => KitchenSprites.FriesPortion,
        ShopCatalogue.Bread => LevelSprites.Item("BRP"),
        ShopCatalogue.Plates => KitchenSprites.Plate,
        ShopCatalogue.Table => MarketSprites.TableIcon,
        ShopCatalogue.Environment => MarketSprites.WallsIcon,
        ShopCatalogue.Juicer => KitchenSprites.Juicer,
        ShopCatalogue.HotDog => LevelSprites.Item("HD"),
        ShopCatalogue.Tacos => LevelSprites.Item("TC"),
        ShopCatalogue.Tomato => KitchenSprites.TomatoButton,
        ShopCatalogue.Lettuce => KitchenSprites.LettuceButton,
        _ => KitchenSprites.CheeseButton,
    };

    /// <summary>
    /// Only names that read badly or run long on a tile are replaced; the rest show the catalogue
    /// name itself, so renaming an option there changes what the player reads. The tile object
    /// keeps the catalogue name in either case.
    /// </summary>
    private static string OptionCaption(string option) => option switch
    {
        ShopCatalogue.ColaDispenser => "Cola",
        ShopCatalogue.Environment => "Walls",
        ShopCatalogue.HotDog => "Hot dog",
        _ => option,
    };
}
