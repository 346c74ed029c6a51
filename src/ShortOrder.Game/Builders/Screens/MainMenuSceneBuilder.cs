using ShortOrder.Game.Core;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>The main menu: the game's title on a ribbon, a large play button and a smaller quit button.</summary>
public static class MainMenuSceneBuilder
{
    public static readonly Blueprint Blueprint = new(nameof(MainMenuScene), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Screen<MainMenuScene>(parent, nameof(MainMenuScene), GameState.MainMenuScene);
        var root = screen.Object;
        ScreenKit.Heading(root, "ShortOrder", 190, 84);
        CanvasBuilder.Text(root, "Tagline", "Burgers, hot dogs and tacos, served fast", 640, 310, 900, 50, 30, Palette.DarkBrown);
        ScreenKit.ClickButton(root, "Play", MenuSprites.ButtonPrimary, 640, 450, 380, 120, "Play", screen.Play, SoundClips.ButtonClick);
        // The main menu ignores the back key, so leaving the game is asked for here.
        ScreenKit.ClickButton(root, "Quit", MenuSprites.ButtonSecondary, 640, 585, 260, 86, "Quit",
            () => MenuManager.Instance?.PushMenu(GameState.ExitPanel), SoundClips.ButtonClick);
        return root;
    }
}
