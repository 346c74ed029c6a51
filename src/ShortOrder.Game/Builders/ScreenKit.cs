using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>What the menu screens share on top of <see cref="CanvasBuilder"/>: the full-canvas screen, its heading and buttons that click.</summary>
public static class ScreenKit
{
    /// <summary>The object of a screen that covers the canvas, and its screen component registered under <paramref name="state"/>.</summary>
    public static T Screen<T>(SceneObject? parent, string name, GameState state) where T : BaseMenu, new()
    {
        var node = new SceneObject(name, parent) { Size = VirtualCanvas.Size, WorldPosition = VirtualCanvas.Centre };
        var screen = node.AddComponent<T>();
        screen.state = state;
        return screen;
    }

    /// <summary>
    /// A popup screen registered under <paramref name="state"/> and named after it, drawn in its own
    /// <paramref name="layer"/> over a shade that keeps the screens below from the pointer.
    /// </summary>
    public static T Popup<T>(SceneObject? parent, GameState state, int layer) where T : BaseMenu, new()
    {
        var screen = Screen<T>(parent, state.ToString(), state);
        screen.isPopup = true;
        var root = screen.Object;
        root.AddComponent<Canvas>().SortingOrder = layer;
        CanvasBuilder.Panel(root, "Shade", Palette.Dim, 640, 360, 1280, 720, cornerRadius: 0).BlocksPointer = true;
        return screen;
    }

    /// <summary>A popup's card, centred across the canvas, which takes the taps that land on it.</summary>
    public static SceneObject Card(SceneObject popup, string name, Sprite sprite, float centreY, float width, float height)
    {
        var card = CanvasBuilder.Picture(popup, name, sprite, 640, centreY, width, height);
        card.BlocksPointer = true;
        return card.Object;
    }

    /// <summary>A card's title: white letters outlined in the ribbon's red.</summary>
    public static Label CardTitle(SceneObject card, string text, float y, float width = 480, float height = 44, float fontSize = 32)
    {
        var title = CanvasBuilder.Text(card, "Title", text, 640, y, width, height, fontSize, Rgba.White);
        title.Outline = Palette.TitleOutline;
        return title;
    }

    /// <summary>A screen's heading: cream letters on the red title ribbon, centred across the canvas at height <paramref name="y"/>.</summary>
    public static Label Heading(SceneObject screen, string text, float y, float fontSize)
    {
        var x = VirtualCanvas.Centre.X;
        var ribbon = CanvasBuilder.Picture(screen, "TitleRibbon", MenuSprites.TitleRibbon, x, y, 760, 170).Object;
        var title = CanvasBuilder.Text(ribbon, "Title", text, x, y - 8, 700, 120, fontSize, Palette.Cream);
        title.Outline = Palette.DarkBrown;
        return title;
    }

    /// <summary>
    /// A pictured button that plays <paramref name="clickSound"/> on its own audio source, through a
    /// <see cref="ButtonScript"/>, before its action runs (the action may close the screen it sits on).
    /// </summary>
    public static Button ClickButton(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height, string caption, Action onTap, AudioClip clickSound)
    {
        var button = CanvasBuilder.TapButton(parent, name, sprite, x, y, width, height, caption, onTap);
        button.Object.AddComponent<AudioSource>();
        var sound = button.Object.AddComponent<ButtonScript>();
        sound.clip = clickSound;
        button.ClearHandlers();
        button.AddHandler(sound.Click);
        button.AddHandler(onTap);
        return button;
    }

    /// <summary>The card that asks "Quit the game?" with yes and no, centred on the canvas.</summary>
    public static SceneObject QuitCard(SceneObject parent, string name, Action onYes, Action onNo)
    {
        var card = CanvasBuilder.Picture(parent, name, MenuSprites.PopupPanel, 640, 360, 640, 380).Object;
        card.AddComponent<TextSizeScope>();
        CanvasBuilder.Text(card, "Question", "Quit the game?", 640, 290, 560, 80, 48, Palette.DarkBrown);
        CanvasBuilder.TapButton(card, "Yes", MenuSprites.ButtonPrimary, 500, 450, 220, 90, "Yes", onYes);
        CanvasBuilder.TapButton(card, "No", MenuSprites.ButtonSecondary, 780, 450, 220, 90, "No", onNo);
        return card;
    }
}
