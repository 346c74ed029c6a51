/*
 * Lays out the screen through a blueprint, so each instantiation gets its own SelectionScene with
 * its buttons bound to that instance. Go records a level before the screen moves on, while Back
 * goes straight to the screen's own handler.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>The screen before level play: a heading, a large go button, a back button in the corner and a serving tray.</summary>
public static class SelectionSceneBuilder
{
    public static readonly Blueprint Blueprint = new(nameof(SelectionScene), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Screen<SelectionScene>(parent, nameof(SelectionScene), GameState.SelectionScene);
        var root = screen.Object;
        ScreenKit.Heading(root, "Ready for your shift?", 130, 54);
        CanvasBuilder.Text(root, "Subtitle", "Customers are lining up at the windows.", 640, 230, 900, 50, 30, Palette.DarkBrown);
        ScreenKit.ClickButton(root, "Go", MenuSprites.ButtonPrimary, 640, 460, 380, 120, "Go", () =>
        {
            // Must come before GoAhead, so that the game manager already holds the chosen level
            // when the screen moves on. The unlocked count is clamped to the existing levels, so a
            // stored 0 still gives the first one.
            LevelLauncher.ChooseHighestUnlocked();
            screen.GoAhead();
        }, SoundClips.ButtonClick);
        ScreenKit.ClickButton(root, "Back", MenuSprites.ButtonBack, 80, 70, 100, 100, "", screen.OnBackBtnPress, SoundClips.ButtonClick);

        var tray = CanvasBuilder.Node(root, "Tray", 640, 615, 420, 200).AddComponent<SpriteRenderer>();
        tray.Sprite = MenuSprites.SelectionTray;
        screen.sp = tray;
        return root;
    }
}
