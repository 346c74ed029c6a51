/*
 * Builds the object tree of the level selection once per call of the blueprint and hands the parts
 * that change later to the UILevelSelection component. Build lays out the header, then LevelButton
 * makes one tile per level inside a grid node, and Loading and NoVideoNotice add two hidden cards
 * after the grid. Tiles are built in their locked look; the open face, the earned stars and the
 * gold frame exist from the start but hidden, so showing progress means toggling objects, not
 * creating them. Positions are canvas coordinates of centres, with y growing downwards.
 */
using System.Globalization;
using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>
/// The level selection: a title ribbon, the back button and the coin balance across the top, and below
/// them a board with ten columns of five rows of level tiles, each with its number and three star places.
/// </summary>
public static class UILevelSelectionBuilder
{
    public const int Columns = 10;
    /// <summary>
    /// Has to stay below both pitches: 88 leaves 20 between columns and 12 between rows. The gold
    /// frame reaches 7 past the tile, which still clears the next row's tile by 5.
    /// </summary>
    public const float TileSize = 88;

    private const float ColumnPitch = 108;
    private const float RowPitch = 100;
    /// <summary>
    /// Centres the columns on x 640: nine pitches of 108 span 972, so the first column is at 154
    /// and the last at 1126.
    /// </summary>
    private const float FirstColumnX = 640 - ((Columns - 1) * ColumnPitch / 2);
    private const float FirstRowY = 233;
    private const float StarSize = 22;

    private static readonly Rgba LockedNumber = Rgba.Hex("#F6EEE4");

    public static readonly Blueprint Blueprint = new(nameof(GameState.LevelSelection), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Screen<UILevelSelection>(parent, nameof(GameState.LevelSelection), GameState.LevelSelection);
        var root = screen.Object;
        screen.simpleSprite = MenuSprites.LevelTileOpen;
        screen.HighlightedSprite = MenuSprites.LevelTileChosen;
        ScreenKit.Heading(root, "Choose a level", 84, 56);
        ScreenKit.ClickButton(root, "Back", MenuSprites.ButtonBack, 60, 52, 84, 84, "", screen.OnBackBtnPress, SoundClips.ButtonClick);
        EconomyHud.BuildCoins(root, new Vector2(1150, 40));
        var unlock = ScreenKit.ClickButton(root, "UnlockNext", LevelSprites.BlueButton, 145, 128, 190, 52, "", screen.OnUnlockOffer, SoundClips.ButtonClick).Object;
        CanvasBuilder.PlayMark(unlock, 145, 128, 190, 52);
        // Right of the button's play mark.
        CanvasBuilder.Text(unlock, "Caption", "Open next", 162, 127, 130, 40, 22, Palette.Cream).Outline = Palette.DarkBrown;
        screen.unlockOffer = unlock;
        ScreenKit.ClickButton(root, "Shop", MenuSprites.ButtonSecondary, 1135, 128, 190, 52, "Shop", UpgradeShop.Open, SoundClips.ButtonClick);

        // Integer division rounded up, so a part-filled last row still counts: 41 to 50 levels
        // give 5 rows, 51 would give 6.
        var rows = (LevelSettings.LastLevel + Columns - 1) / Columns;
        var gridCentreY = FirstRowY + ((rows - 1) * RowPitch / 2);
        // With 5 rows the centre is 433 and the board 1120 by 546, which leaves about 30 round the
        // outermost tiles.
        var grid = CanvasBuilder.Node(root, "Levels", 640, gridCentreY, (Columns * ColumnPitch) + 40, (rows * RowPitch) + 46);
        // Child 0 of the grid: the board the tiles sit on, so that child N is the button of level N.
        CanvasBuilder.Picture(grid, "Board", MenuSprites.PopupPanel, 640, gridCentreY, grid.Size.X, grid.Size.Y);
        for (var level = LevelSettings.FirstLevel; level <= LevelSettings.LastLevel; level++)
        {
            // Counted from zero, so the remainder picks the column and the quotient the row: index
            // 22 lands in column 2, row 2, at x 370, y 433.
            var index = level - LevelSettings.FirstLevel;
            var x = FirstColumnX + (index % Columns * ColumnPitch);
            var y = FirstRowY + (index / Columns * RowPitch);
            LevelButton(grid, screen, level, x, y);
        }
        screen.levelsSelection = grid;
        screen.Loadingimage = Loading(root, gridCentreY);
        screen.RewaredVideoIsNotAvailabale = NoVideoNotice(root);
        return root;
    }

    /// <summary>
    /// Children are added from back to front: frame, locked face, open face. The button sits on the
    /// tile's node and not on a face, so a tap reaches OnLevelPressed with the same node whichever
    /// face is showing.
    /// </summary>
    private static void LevelButton(SceneObject grid, UILevelSelection screen, int level, float x, float y)
    {
        var node = CanvasBuilder.Node(grid, "Level" + level, x, y, TileSize, TileSize);
        var data = node.AddComponent<LevelProperties>();
        data.levelNumber = level;
        data.totalCustomersInLevel = LevelSettings.TotalCustomers(level);
        var stars = node.AddComponent<LevelStars>();
        stars.LevelNo = level;
        node.AddComponent<AudioSource>();
        node.AddComponent<ButtonScript>().clip = SoundClips.ButtonClick;
        node.AddComponent<Button>().AddHandler(() => screen.OnLevelPressed(node));

        var number = level.ToString(CultureInfo.InvariantCulture);
        // A gold frame round the level to play next, behind the tile.
        CanvasBuilder.Panel(node, "NextMark", Palette.Gold, x, y, TileSize + 14, TileSize + 14, 18).Object.Hidden();
        var locked = CanvasBuilder.Picture(node, "Lock", MenuSprites.LevelTileLocked, x, y, TileSize, TileSize).Object;
        CanvasBuilder.Text(locked, "Number", number, x, y + 30, TileSize - 12, 22, 18, LockedNumber);

        var open = CanvasBuilder.Picture(node, "Unlock", MenuSprites.LevelTileOpen, x, y, TileSize, TileSize).Object.Hidden();
        // Played when the level has just been opened.
        var pop = open.AddComponent<ScaleTween>();
        pop.From = new Vector2(0.3f);
        pop.To = Vector2.One;
        pop.Duration = 0.6;
        pop.Delay = 0.2;
        CanvasBuilder.Text(open, "Number", number, x, y - 10, TileSize - 12, 50, 38, Palette.DarkBrown);
        for (var i = 0; i < 3; i++)
        {
            CanvasBuilder.Picture(open, "Place" + (i + 1), LevelSprites.StarSlot, StarX(x, i), y + 28, StarSize, StarSize);
        }
        // A second loop, so that the stars come after all three slots and cover them. They join
        // the list from left to right, and entry 0 is the leftmost star.
        for (var i = 0; i < 3; i++)
        {
            stars.stars.Add(CanvasBuilder.Picture(open, "Star" + (i + 1), LevelSprites.Star, StarX(x, i), y + 28, StarSize, StarSize).Object.Hidden());
        }
    }

    /// <summary>
    /// Place 1 sits on the tile's centre, with places 0 and 2 at 24 to either side.
    /// </summary>
    private static float StarX(float x, int i) => x + ((i - 1) * (StarSize + 2));

    private static SceneObject Loading(SceneObject root, float y)
    {
        var card = CanvasBuilder.Picture(root, "Loading", MenuSprites.PopupPanel, 640, y, 520, 300);
        // Taps on the card stay on it; the tiles around it can still be chosen instead.
        card.BlocksPointer = true;
        CanvasBuilder.Text(card.Object, "Caption", "Getting the kitchen ready…", 640, y - 80, 470, 50, 31, Palette.DarkBrown);
        CanvasBuilder.Picture(card.Object, "Tray", MenuSprites.SelectionTray, 640, y + 40, 336, 160);
        return card.Object.Hidden();
    }

    // Slides down from above the canvas; a tap on it puts it away.
    private static SceneObject NoVideoNotice(SceneObject root)
    {
        var card = CanvasBuilder.Picture(root, "RewaredVideoIsNotAvailabale", MenuSprites.PopupPanel, 640, 360, 560, 240);
        card.BlocksPointer = true;
        var notice = card.Object;
        CanvasBuilder.Text(notice, "Message", "No video to watch right now.", 640, 320, 500, 44, 30, Palette.DarkBrown);
        CanvasBuilder.Text(notice, "Hint", "Please try again in a little while.", 640, 364, 500, 36, 24, Palette.DarkBrown);
        ScreenKit.ClickButton(notice, "Ok", MenuSprites.ButtonPrimary, 640, 430, 180, 64, "OK", notice.Hide, SoundClips.ButtonClick);
        var slide = notice.AddComponent<PositionTween>();
        // Taken from the resting position, so the card must be placed first. Its centre starts at
        // y -360 and, being 240 high, the card is wholly above the canvas.
        slide.From = notice.LocalPosition - new Vector2(0, 720);
        slide.To = notice.LocalPosition;
        slide.Duration = 0.45;
        return notice.Hidden();
    }
}
