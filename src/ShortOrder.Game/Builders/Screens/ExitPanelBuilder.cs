using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Screens;

/// <summary>
/// The exit popup: a shade over the screen below, and a card asking "Quit the game?" with yes and no.
/// It draws above the effects, which play on a layer of their own.
/// </summary>
public static class ExitPanelBuilder
{
    public static readonly Blueprint Blueprint = new(nameof(ExitPanel), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var screen = ScreenKit.Screen<ExitPanel>(parent, nameof(ExitPanel), GameState.ExitPanel);
        screen.isPopup = true;
        var root = screen.Object;
        root.AddComponent<Canvas>();
        var depth = root.AddComponent<PanelDepthManager>();
        depth.Canvas_Depth_Offset = 1;
        depth.inHundreds = true;

        CanvasBuilder.Panel(root, "Shade", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0).BlocksPointer = true;
        var dialog = ScreenKit.QuitCard(root, "Dialog", screen.OnYes, screen.OnNo);
        var popIn = dialog.AddComponent<ScaleTween>();
        popIn.From = new Vector2(0.6f);
        popIn.To = Vector2.One;
        popIn.Duration = 0.3;
        popIn.IgnoreTimeScale = true;
        screen.popIn = popIn;
        return root;
    }
}
