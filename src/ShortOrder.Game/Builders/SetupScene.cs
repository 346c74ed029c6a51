/*
 * Builds a plain page of controls for the Splash component, which does the work. Build adds Splash
 * to the root first, then stores the wait-time input, the consent toggle and the start button in
 * its fields, so that it can read them when the button calls InitializeButtonPressed.
 */
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Menus;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>A set-up scene for trying the start-up by hand: a wait time to type and a button that then opens the menus. Not on the player's way.</summary>
public static class SetupScene
{
    public const string Name = "Setup";

    public static void Build(Scene scene)
    {
        var root = new SceneObject(nameof(Splash)) { LocalPosition = VirtualCanvas.Centre, Size = VirtualCanvas.Size };
        root.AddComponent<Canvas>();
        var background = CanvasBuilder.Picture(root, "Background", MenuSprites.MenuBackground, 640, 360, 1280, 720);
        // Square corners let the picture fill the canvas right into its corners.
        background.CornerRadius = 0;
        var splash = root.AddComponent<Splash>();
        // The scene to open after the wait, given by name.
        splash.sceneName = MenusScene.Name;
        CanvasBuilder.Text(root, "WaitLabel", "Seconds before the menus open", 640, 240, 700, 50, 32, Palette.DarkBrown);
        var field = CanvasBuilder.Panel(root, "WaitTime", Palette.Cream, 640, 310, 240, 60).Object;
        splash.waitTimeField = field.AddComponent<TextInput>();
        var toggle = CanvasBuilder.Panel(root, "ConsentToggle", Palette.Mustard, 480, 400, 48, 48).Object;
        splash.UserConsentToggle = toggle.AddComponent<Toggle>();
        CanvasBuilder.Text(root, "ConsentLabel", "Ads picked for me", 680, 400, 340, 48, 28, Palette.DarkBrown, TextAlign.Left);
        // Built last, when the input and the toggle its handler may need are already in place.
        splash.initButton = CanvasBuilder.TapButton(root, "InitButton", MenuSprites.ButtonPrimary, 640, 520, 300, 96, "Start", splash.InitializeButtonPressed);
    }
}
