using System.Numerics;
using ShortOrder.Game.Builders.Kitchen;
using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

/// <summary>
/// The level screen (state <see cref="GameState.GamePlayScene"/>): the serving windows across the top,
/// the kitchen in the lower part, the HUD on top and the level's dialogs over everything. The builder
/// is the screen's blueprint, so every level gets a fresh copy.
/// </summary>
public static partial class GameplayBuilder
{
    /// <summary>The canvas rectangle the kitchen owns: full width, from the counters down.</summary>
    public static readonly (float Top, float Bottom) KitchenArea = (380, 720);

    private const int KitchenLayer = 1;

    // The level progress bar's fill on the HUD: its left edge and its width.
    private const float ProgressLeft = 444;
    private const float ProgressWidth = 292;
    private const int HudLayer = 2;
    private const int DialogLayer = 5;

    private static readonly Rgba Ink = Palette.CardInk;
    private static readonly Rgba Gold = Rgba.Hex("#FFD34D");
    private static readonly Rgba Shade = new(0, 0, 0, 150);

    public static readonly Blueprint Blueprint = new("GamePlayScene", Build);

    /// <summary>
    /// Builds the screen under <paramref name="parent"/>, hidden: it comes to life when the menu
    /// manager shows its copy.
    /// </summary>
    public static SceneObject Build(SceneObject? parent)
    {
        var screen = parent is null ? new SceneObject("GamePlayScene") : new SceneObject("GamePlayScene", parent);
        screen.Hide();
        screen.WorldPosition = new Vector2(640, 360);
        screen.Size = new Vector2(1280, 720);
        // First, so the recording begins before anything of the level draws a random number.
        var recording = screen.AddComponent<LevelRecording>();
        var gameplay = screen.AddComponent<Gameplay>();
        recording.Level = gameplay;
        gameplay.state = GameState.GamePlayScene;
        var waiting = screen.AddComponent<customerOrder>();
        var plateOrder = screen.AddComponent<RecipeOrder>();

        var level = Node(screen, "Level", 640, 360, 1280, 720);
        var kitchen = BuildKitchen(level, plateOrder, gameplay);
        Picture(level, "Wall", kitchen.Wall, 640, 215, 1280, 330);
        var windows = BuildWindows(level, gameplay, waiting);
        PriceManageBuilder.Attach(screen, windows.customers.SelectMany(c => c.Require<CustomerProperties>().Containers.OfType<SceneObject>()));
        var hud = BuildHud(screen, gameplay);
        var (dialogs, market) = BuildDialogs(screen, gameplay);
        gameplay.Attach(new LevelLayout
        {
            Kitchen = kitchen,
            Windows = windows,
            Hud = hud,
            Dialogs = dialogs,
            Market = market,
        });
        gameplay.difficultyLevel = LevelSettings.DifficultyLevel;
        gameplay.storePage = GameSettings.Shipped.StorePage;
        LevelFeelBuilder.Build(screen, gameplay, hud);
        HintsBuilder.Build(screen, gameplay);
        return screen;
    }

    private static KitchenLayout BuildKitchen(SceneObject level, RecipeOrder plateOrder, Gameplay gameplay)
    {
        var kitchen = KitchenBuilder.Build(level, plateOrder, gameplay);
        // Drawn over the windows, so customers waiting below the counters stay out of sight.
        kitchen.Root.AddComponent<Canvas>().SortingOrder = KitchenLayer;
        return kitchen;
    }

    // A HUD caption grows upwards from its foot, and the value under it downwards from its head, so the
    // two grow apart with the text size.
    private static Label Caption(Label label) => Grows(label, from: label.Object.WorldRect.TopLeft.Y + label.Object.Size.Y);

    private static Label Value(Label label) => Grows(label, from: label.Object.WorldRect.TopLeft.Y);

    private static Label Grows(Label label, float from)
    {
        label.Object.AddComponent<TextSizeScope>().Pivot = new Vector2(label.Object.WorldPosition.X, from);
        return label;
    }

    private static HudLayout BuildHud(SceneObject screen, Gameplay gameplay)
    {
        var hud = Node(screen, "Hud", 640, 28, 1280, 56);
        hud.AddComponent<Canvas>().SortingOrder = HudLayer;
        Picture(hud, "Bar", LevelSprites.HudBar, 640, 28, 1280, 56);

        Caption(Text(hud, "LevelCaption", "LEVEL", 44, 15, 70, 20, 18, Gold));
        var levelNumber = Value(Text(hud, "LevelNumber", "", 44, 39, 70, 26, 24, Rgba.White));

        Picture(hud, "CustomerIcon", LevelSprites.CustomerIcon, 100, 28, 28, 28);
        var served = Text(hud, "CustomersServed", "0", 136, 28, 34, 30, 24, Rgba.White, TextAlign.Right);
        var slash = Text(hud, "CustomersSlash", "/", 158, 28, 14, 30, 24, Gold);
        var total = Text(hud, "TotalCustomers", "0", 180, 28, 34, 30, 24, Rgba.White, TextAlign.Left);
        // The three grow apart from the slash between them.
        foreach (var part in new[] { served, slash, total })
        {
            part.Object.AddComponent<TextSizeScope>().Pivot = slash.Object.WorldPosition;
        }
        EconomyHud.BuildExperience(hud, new Vector2(310, 28));

        Picture(hud, "ProgressBack", LevelSprites.ProgressBack, ProgressLeft + (ProgressWidth / 2), 28, ProgressWidth + 8, 22);
        var fill = Picture(hud, "ProgressFill", LevelSprites.ProgressFill, ProgressLeft + (ProgressWidth / 2), 28, ProgressWidth, 14);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var stars = (One: HudStar(hud, "StarOne", 0.3f), Two: HudStar(hud, "StarTwo", 0.6f), Three: HudStar(hud, "StarThree", 0.9f));

        Caption(Text(hud, "EarnedCaption", "EARNED", 800, 15, 80, 20, 18, Gold));
        var earned = Value(Text(hud, "EarnedCoins", "0", 800, 39, 80, 26, 22, Gold));
        Caption(Text(hud, "TipsCaption", "TIPS", 880, 15, 70, 20, 18, Gold));
        var tips = Value(Text(hud, "RewardCoins", "0", 880, 39, 70, 26, 22, Rgba.White));
        Caption(Text(hud, "TargetCaption", "TARGET", 955, 15, 90, 20, 18, Gold));
        var target = Value(Text(hud, "TargetCoins", "0", 955, 39, 90, 26, 22, Rgba.White));
        var starTarget = Text(hud, "TargetCoinsForStars", "0", 955, 70, 90, 20, 14, Rgba.White).Hidden();
        EconomyHud.BuildCoins(hud, new Vector2(1077, 28));
        // Beside the balance it spends.
        TapButton(hud, "MarketButton", MarketSprites.MarketButton, 1182, 28, 48, 44, "", gameplay.OnMarket);

        var pause = TapButton(hud, "PauseButton", LevelSprites.PauseButton, 1238, 28, 44, 44, "", gameplay.OnPause);
        // Under the pause button, on the window's awning: out of the way of the bubbles and the HUD's numbers.
        MutedMarkBuilder.Build(hud, 1238, 84);
        BuildSpeedBooster(hud);

        // The upgrade hint is a door to the upgrade shop, along the kitchen's foot under the stove, where it
        // covers no window or station.
        var upgrade = TapButton(hud, "UpgradeAvailablePanel", LevelSprites.UpgradeChip, 585, 692, 250, 44, "", UpgradeShop.Open);
        // Between the chip's arrow and its hammer.
        Text(upgrade.Object, "Caption", "Upgrade available!", 584, 692, 172, 32, 18, Rgba.White).Outline = new Rgba(150, 70, 10);
        return new HudLayout
        {
            levelNumberText = levelNumber,
            customersServed = served,
            totalCustomers = total,
            levelProgressBar = fill,
            starOne = stars.One,
            starTwo = stars.Two,
            starThree = stars.Three,
            EarnedCoins = earned,
            rewardCoins = tips,
            targetCoins = target,
            targetCoinsForStars = starTarget,
            UpgradeAvailablePanel = upgrade.Object.Hidden(),
            PauseButton = pause.Object,
        };
    }

    // A star mark on the progress bar at its threshold: the unlit slot, and the lit star that pops in.
    private static SceneObject HudStar(SceneObject hud, string name, float threshold)
    {
        var x = ProgressLeft + (ProgressWidth * threshold);
        Picture(hud, name + "Slot", LevelSprites.StarSlot, x, 28, 34, 34);
        var star = Picture(hud, name, LevelSprites.Star, x, 28, 34, 34).Object;
        var pop = star.AddComponent<ScaleTween>();
        pop.From = Vector2.Zero;
        pop.To = Vector2.One;
        pop.Duration = 0.4;
        return star.Hidden();
    }
}
