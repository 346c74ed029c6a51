using System.Numerics;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Screens;

/// <summary>
/// The exit popup: a shade over the screen below, and a card asking "Quit the game?" with yes and no.
/// It draws above the effects, which play on a layer of their own.
/// </summary>
public static class ExitPanelScreen
{
    public static readonly Blueprint Blueprint = new(nameof(ExitPanel), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = UiKit.Screen<ExitPanel>(nameof(ExitPanel), parent, Frame.GameState.ExitPanel);
        screen.isPopup = true;
        var root = screen.Object;
        root.AddComponent<Canvas>();
        var depth = root.AddComponent<PanelDepthManager>();
        depth.Canvas_Depth_Offset = 1;
        depth.inHundreds = true;

        var shade = UiKit.Node("Shade", root, Vector2.Zero, VirtualCanvas.Size).AddComponent<Image>();
        shade.Tint = Palette.Dim;
        shade.CornerRadius = 0;
        shade.BlocksPointer = true;

        var dialog = UiKit.Picture("Dialog", root, MenuSprites.PopupPanel, Vector2.Zero, new(640, 380)).Object;
        var popIn = dialog.AddComponent<ScaleTween>();
        popIn.From = new Vector2(0.6f);
        popIn.To = Vector2.One;
        popIn.Duration = 0.3;
        popIn.IgnoreTimeScale = true;
        screen.popIn = popIn;

        UiKit.Text("Question", dialog, "Quit the game?", new(0, -70), new(560, 80), 48);
        UiKit.Button("Yes", dialog, "Yes", MenuSprites.ButtonPrimary, new(-140, 90), new(220, 90), screen.OnYes);
        UiKit.Button("No", dialog, "No", MenuSprites.ButtonSecondary, new(140, 90), new(220, 90), screen.OnNo);
        return root;
    }
}
