using ShortOrder.Game.Frame;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Scenes.Screens;

/// <summary>The main menu: the game's title on a ribbon, a large play button and a smaller quit button.</summary>
public static class MainMenuScreen
{
    public static readonly Blueprint Blueprint = new(nameof(MainMenuScene), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = UiKit.Screen<MainMenuScene>(nameof(MainMenuScene), parent, GameState.MainMenuScene);
        var root = screen.Object;
        UiKit.Heading(root, "ShortOrder", -170, 84);
        UiKit.Text("Tagline", root, "Burgers, hot dogs and tacos, served fast", new(0, -50), new(900, 50), 30);
        UiKit.Button("Play", root, "Play", MenuSprites.ButtonPrimary, new(0, 90), new(380, 120), screen.Play, SoundClips.ButtonClick);
        // The main menu ignores the back key, so leaving the game is asked for here.
        UiKit.Button("Quit", root, "Quit", MenuSprites.ButtonSecondary, new(0, 225), new(260, 86),
            () => MenuManager.Instance?.PushMenu(GameState.ExitPanel), SoundClips.ButtonClick);
        return root;
    }
}
