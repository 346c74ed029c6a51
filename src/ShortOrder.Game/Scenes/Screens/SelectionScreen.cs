/*
 * Describes the selection scene as a blueprint whose Build makes the root with its SelectionScene
 * component first, since the heading, buttons and tray all hang under that root and the buttons
 * call into that component.
 */
using ShortOrder.Game.Frame;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Screens;

/// <summary>The screen before level play: a heading, a large go button, a back button in the corner and a serving tray.</summary>
public static class SelectionScreen
{
    public static readonly Blueprint Blueprint = new(nameof(SelectionScene), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = UiKit.Screen<SelectionScene>(nameof(SelectionScene), parent, GameState.SelectionScene);
        var root = screen.Object;
        UiKit.Heading(root, "Ready for your shift?", -230, 54);
        UiKit.Text("Subtitle", root, "Customers are lining up at the windows.", new(0, -130), new(900, 50), 30);
        UiKit.Button("Go", root, "Go", MenuSprites.ButtonPrimary, new(0, 100), new(380, 120), () =>
        {
            // The level has to be chosen before GoAhead runs, so that the screen moves on with the
            // choice already made.
            LevelLauncher.ChooseHighestUnlocked();
            screen.GoAhead();
        }, SoundClips.ButtonClick);
        // With an empty caption UiKit.Button adds no "Label" child, so only the sprite shows.
        UiKit.Button("Back", root, "", MenuSprites.ButtonBack, new(-560, -290), new(100, 100), screen.OnBackBtnPress, SoundClips.ButtonClick);

        var tray = UiKit.Node("Tray", root, new(0, 255), new(420, 200)).AddComponent<SpriteRenderer>();
        tray.Sprite = MenuSprites.SelectionTray;
        screen.sp = tray;
        return root;
    }
}
