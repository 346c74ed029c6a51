using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Services;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>The start screen: the game's title on its ribbon, a tray of food, the play button leading to the levels and a smaller exit button.</summary>
public static class StartSceneBuilder
{
    public static readonly Blueprint Blueprint = new(nameof(GameState.MainMenu), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Screen<StartScene>(parent, nameof(GameState.MainMenu), GameState.MainMenu);
        var root = screen.Object;
        ScreenKit.Heading(root, "ShortOrder", 150, 84);
        CanvasBuilder.Text(root, "Tagline", "Burgers, hot dogs and tacos, served fast", 640, 262, 900, 50, 30, Palette.Crust);
        CanvasBuilder.Picture(root, "Tray", MenuSprites.SelectionTray, 640, 370, 400, 180);
        ScreenKit.ClickButton(root, "Play", MenuSprites.ButtonPrimary, 640, 525, 380, 120, "Play", screen.OnPlayClick, SoundClips.ButtonClick);
        // Clear of the bottom edge, where the banner strip stands.
        ScreenKit.ClickButton(root, "Quit", MenuSprites.ButtonSecondary, 640, 630, 240, 76, "Quit", screen.ExitBtnfun, SoundClips.ButtonClick);
        var services = root.AddComponent<AchievmentsInvoker>();
        ScreenKit.ClickButton(root, "Leaderboard", MenuSprites.ButtonSecondary, 100, 40, 170, 52, "Leaders", services.ShowLeaderBoard, SoundClips.ButtonClick);
        ScreenKit.ClickButton(root, "Achievements", MenuSprites.ButtonSecondary, 285, 40, 170, 52, "Trophies", services.ShowAchievements, SoundClips.ButtonClick);
        return root;
    }
}
