using System.Numerics;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using ShortOrder.Game.Frame;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Scenes.Sprites;

namespace ShortOrder.Game.Scenes;

/// <summary>Small builders for the pieces every screen is made of: plain objects, pictures, text and buttons.</summary>
public static class UiKit
{
    public const float ButtonFontSize = 48;

    public static SceneObject Node(string name, SceneObject? parent, Vector2 position, Vector2 size) =>
        new(name, parent) { LocalPosition = position, Size = size };

    public static Image Picture(string name, SceneObject? parent, Sprite sprite, Vector2 position, Vector2 size)
    {
        var image = Node(name, parent, position, size).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Warm dark text with a light rim, or the colours given.</summary>
    public static Label Text(string name, SceneObject parent, string text, Vector2 position, Vector2 size, float fontSize, Rgba? color = null, Rgba? outline = null)
    {
        var label = Node(name, parent, position, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Palette.Crust;
        label.Outline = outline;
        return label;
    }

    /// <summary>The object of a full-canvas screen and its screen component, registered under <paramref name="state"/>.</summary>
    public static T Screen<T>(string name, SceneObject? parent, GameState state) where T : BaseMenu, new()
    {
        var screen = Node(name, parent, Vector2.Zero, VirtualCanvas.Size).AddComponent<T>();
        screen.state = state;
        return screen;
    }

    /// <summary>A screen's heading: cream letters on the red title ribbon, centred at height <paramref name="y"/>.</summary>
    public static Label Heading(SceneObject screen, string text, float y, float fontSize)
    {
        var ribbon = Picture("TitleRibbon", screen, MenuSprites.TitleRibbon, new(0, y), new(760, 170)).Object;
        return Text("Title", ribbon, text, new(0, -8), new(700, 120), fontSize, Palette.Cream, Palette.Crust);
    }

    /// <summary>
    /// A rounded button with its caption, if any, in a child "Label". With a click sound, the button carries
    /// its own audio source and a <see cref="ButtonScript"/> that plays it before the action runs.
    /// </summary>
    public static Button Button(string name, SceneObject parent, string caption, Sprite sprite, Vector2 position, Vector2 size, Action onClick, AudioClip? clickSound = null)
    {
        var picture = Picture(name, parent, sprite, position, size);
        var node = picture.Object;
        if (caption.Length > 0)
        {
            Text("Label", node, caption, Vector2.Zero, size, Math.Min(ButtonFontSize, size.Y * 0.45f), Palette.Cream, Palette.Crust);
        }
        var button = node.AddComponent<Button>();
        if (clickSound is not null)
        {
            node.AddComponent<AudioSource>();
            var sound = node.AddComponent<ButtonScript>();
            sound.clip = clickSound;
            button.AddHandler(sound.Click);
        }
        button.AddHandler(onClick);
        return button;
    }
}
