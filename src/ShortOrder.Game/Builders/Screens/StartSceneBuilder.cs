using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Services;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>
/// The start screen: the game's title on its ribbon, the coin balance, a tray of food, the play button
/// leading to the levels between the shop and the free-coins offer, a smaller exit button, and the exit
/// panel that slides in over a backdrop.
/// </summary>
public static class StartSceneBuilder
{
    public static readonly Blueprint Blueprint = new(nameof(GameState.MainMenu), Build);

    /// <summary>The row of small buttons along the top: one size, one gap between them, as far from the edge.</summary>
    public static readonly Vector2 TopRowButton = new(170, 52);

    public const float TopRowY = 40;

    private const float TopRowGap = 16;

    /// <summary>The centre of the top row's button at this place, counted from the left.</summary>
    public static float TopRowX(int place) => TopRowGap + (TopRowButton.X / 2) + (place * (TopRowButton.X + TopRowGap));

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Screen<StartScene>(parent, nameof(GameState.MainMenu), GameState.MainMenu);
        var root = screen.Object;
        ScreenKit.Heading(root, "ShortOrder", 150, 84);
        EconomyHud.BuildCoins(root, new Vector2(1160, 44));
        CanvasBuilder.Text(root, "Tagline", "Burgers, hot dogs and tacos, served fast", 640, 262, 900, 50, 30, Palette.DarkBrown);
        CanvasBuilder.Picture(root, "Tray", MenuSprites.SelectionTray, 640, 370, 400, 180);
        ScreenKit.ClickButton(root, "Play", MenuSprites.ButtonPrimary, 640, 528, 380, 120, "Play", screen.OnPlayClick, SoundClips.ButtonClick).Object.AddComponent<FocusFirst>();
        // Clear of the bottom edge, where the banner strip stands.
        ScreenKit.ClickButton(root, "Quit", MenuSprites.ButtonSecondary, 640, 632, 240, 76, "Quit", screen.ExitBtnfun, SoundClips.ButtonClick);
        ScreenKit.ClickButton(root, "Shop", MenuSprites.ButtonSecondary, 240, 528, 250, 84, "Shop", UpgradeShop.Open, SoundClips.ButtonClick);
        BuildCoinsOffer(root);
        var services = root.AddComponent<AchievmentsInvoker>();
        ScreenKit.ClickButton(root, "Leaderboard", MenuSprites.ButtonSecondary, TopRowX(0), TopRowY, TopRowButton.X, TopRowButton.Y, "Leaders", services.ShowLeaderBoard, SoundClips.ButtonClick);
        ScreenKit.ClickButton(root, "Achievements", MenuSprites.ButtonSecondary, TopRowX(1), TopRowY, TopRowButton.X, TopRowButton.Y, "Trophies", services.ShowAchievements, SoundClips.ButtonClick);
        // The consent's privacy button takes the third place of the row.
        ScreenKit.ClickButton(root, "SettingsButton", MenuSprites.ButtonSecondary, TopRowX(3), TopRowY, TopRowButton.X, TopRowButton.Y, "Settings", SettingsPanel.Open, SoundClips.ButtonClick);
        // Left of the balance, clear of the row.
        MutedMarkBuilder.Build(root, 1050, 44);

        var backdrop = CanvasBuilder.Panel(root, "BG", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0);
        // The panel is the one thing to answer while it is open.
        backdrop.BlocksPointer = true;
        screen.BG = backdrop.Object.Hidden();
        screen.exitDialog = ScreenKit.QuitCard(root, "ExitDialog", screen.OnYes, screen.OnNo);
        var slide = screen.exitDialog.AddComponent<PositionTween>();
        slide.From = screen.exitDialog.LocalPosition - new Vector2(0, 720);
        slide.To = screen.exitDialog.LocalPosition;
        slide.Duration = 0.45;
        slide.IgnoreTimeScale = true;
        screen.exitDialog.Hide();
        return root;
    }

    private static void BuildCoinsOffer(SceneObject root)
    {
        var offer = root.AddComponent<CoinsOffer>();
        offer.Coins = ScreenKit.ClickButton(root, "FreeCoins", LevelSprites.BlueButton, 1040, 528, 250, 84, "", offer.OnOffer, SoundClips.ButtonClick).Object;
        CanvasBuilder.PlayMark(offer.Coins, 1040, 528, 250, 84);
        // Right of the button's play mark.
        CanvasBuilder.Text(offer.Coins, "Caption", "+100 coins", 1064, 526, 180, 60, 28, Palette.Cream).Outline = Palette.DarkBrown;

        // The screen behind is shaded, as behind every other card, and takes no taps while the card is up.
        var shade = CanvasBuilder.Panel(root, "CoinsAddedShade", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0);
        shade.BlocksPointer = true;
        offer.Shade = shade.Object.Hidden();
        var dialog = CanvasBuilder.Picture(root, "CoinsAddedDialog", MenuSprites.PopupPanel, 640, 360, 560, 340);
        dialog.BlocksPointer = true;
        var card = dialog.Object;
        CanvasBuilder.Text(card, "Message", "100 coins added!", 640, 270, 480, 60, 40, Palette.DarkBrown);
        CanvasBuilder.Picture(card, "Coin", EconomySprites.Coin, 640, 350, 72, 72);
        ScreenKit.ClickButton(card, "Next", MenuSprites.ButtonPrimary, 530, 450, 200, 80, "Play", offer.OnNext, SoundClips.ButtonClick);
        ScreenKit.ClickButton(card, "Close", MenuSprites.ButtonSecondary, 750, 450, 200, 80, "Close", offer.OnClose, SoundClips.ButtonClick);
        offer.CoinsAddedDialog = card.Hidden();
    }
}
