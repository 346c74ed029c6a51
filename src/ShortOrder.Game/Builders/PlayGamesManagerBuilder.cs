using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>The game-services manager and the popup that shows the leaderboard and the achievements, kept across scene loads.</summary>
public static class PlayGamesManagerBuilder
{
    /// <summary>Above the screens and the consent question, below the ads.</summary>
    public const int PanelLayer = 950;

    /// <summary>
    /// Row centres run from 230 to 450 in steps of 44; a seventh at 494 would reach down to 514,
    /// into the Close button, whose top edge is at 504.
    /// </summary>
    public const int Rows = 6;

    public static PlayGamesManager Build(World world)
    {
        var root = new SceneObject(nameof(PlayGamesManager)) { LocalPosition = VirtualCanvas.Centre, Size = VirtualCanvas.Size };
        var manager = root.AddComponent<PlayGamesManager>();
        var screens = root.AddComponent<GamesScreens>();
        var panel = CanvasBuilder.Node(root, "GamesPanel", 640, 360, 1280, 720);
        panel.AddComponent<Canvas>().SortingOrder = PanelLayer;
        CanvasBuilder.Panel(panel, "Shade", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0).BlocksPointer = true;
        var card = CanvasBuilder.Picture(panel, "Dialog", MenuSprites.PopupPanel, 640, 360, 700, 520).Object;
        screens.title = CanvasBuilder.Text(card, "Title", "", 640, 160, 600, 64, 44, Palette.Tomato);
        screens.title.Outline = Palette.Cream;
        for (var i = 0; i < Rows; i++)
        {
            screens.rows.Add(CanvasBuilder.Text(card, "Row" + (i + 1), "", 640, 230 + (i * 44), 600, 40, 28, Palette.DarkBrown));
        }
        CanvasBuilder.TapButton(card, "CloseButton", MenuSprites.ButtonSecondary, 640, 540, 220, 72, "Close", screens.Close);
        screens.panel = panel.Hidden();
        // The sign-in note: a slim card under the start screen's Leaders and Trophies, which takes no taps.
        var note = CanvasBuilder.Node(root, "SignInNote", 640, 360, 1280, 720);
        note.AddComponent<Canvas>().SortingOrder = PanelLayer;
        var face = CanvasBuilder.Panel(note, "Face", Palette.DarkBrown, 194, 92, 356, 44, cornerRadius: 22).Object;
        screens.signInText = CanvasBuilder.Text(face, "Text", "", 194, 92, 336, 36, 22, Palette.Cream);
        screens.signInNote = note.Hidden();
        world.Scenes.KeepAcrossLoads(root);
        return manager;
    }
}
