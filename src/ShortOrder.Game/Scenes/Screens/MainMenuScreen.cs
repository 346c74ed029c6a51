using System.Numerics;
using ShortOrder.Game.Frame;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Screens;

/// <summary>The main menu: the game's title on a ribbon, a large play button and a smaller quit button.</summary>
public static class MainMenuScreen
{
    public static readonly Blueprint Blueprint = new(nameof(MainMenuScene), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var root = UiKit.Node(nameof(MainMenuScene), parent, Vector2.Zero, VirtualCanvas.Size);
        var screen = root.AddComponent<MainMenuScene>();
        screen.state = GameState.MainMenuScene;

        var ribbon = UiKit.Picture("TitleRibbon", root, MenuSprites.TitleRibbon, new(0, -170), new(760, 170));
        UiKit.Text("Title", ribbon.Object, "ShortOrder", new(0, -8), new(700, 120), 84, Palette.Cream, Palette.Crust);
        UiKit.Text("Tagline", root, "Burgers, hot dogs and tacos, served fast", new(0, -50), new(900, 50), 30);
        UiKit.Button("Play", root, "Play", MenuSprites.ButtonPrimary, new(0, 90), new(380, 120), screen.Play, SoundClips.ButtonClick);
        // The main menu ignores the back key, so leaving the game is asked for here.
        UiKit.Button("Quit", root, "Quit", MenuSprites.ButtonSecondary, new(0, 225), new(260, 86),
            () => MenuManager.Instance?.PushMenu(GameState.ExitPanel), SoundClips.ButtonClick);
        return root;
    }
}
