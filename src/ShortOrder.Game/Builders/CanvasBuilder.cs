using System.Numerics;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// Small builders for screen data. Positions are the centre of the object on the 1280×720 canvas
/// (y down), whatever its parent, so a layout reads like a drawing.
/// </summary>
public static class CanvasBuilder
{
    public static SceneObject Node(SceneObject parent, string name, float x, float y, float width = 0, float height = 0)
    {
        var node = new SceneObject(name, parent) { Size = new Vector2(width, height) };
        node.WorldPosition = new Vector2(x, y);
        return node;
    }

    public static Image Picture(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A plain rounded panel of one colour.</summary>
    public static Image Panel(SceneObject parent, string name, Rgba tint, float x, float y, float width, float height, float cornerRadius = 12f)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<Image>();
        image.Tint = tint;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Text(SceneObject parent, string name, string text, float x, float y, float width, float height, float fontSize, Rgba color, TextAlign align = TextAlign.Centre)
    {
        var label = Node(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>A pictured button with an optional caption child named "Caption".</summary>
    public static Button TapButton(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height, string caption, Action onTap)
    {
        var image = Picture(parent, name, sprite, x, y, width, height);
        var button = image.Object.AddComponent<Button>();
        button.AddHandler(onTap);
        if (caption.Length > 0)
        {
            var label = Text(image.Object, "Caption", caption, x, y - 2, width - 16, height - 12, height * 0.42f, CaptionOn(sprite));
            label.Outline = CaptionOutlineOn(sprite);
        }
        return button;
    }

    /// <summary>The colour of a caption on a button face: ink on the light mustard and orange faces, white on the deep ones.</summary>
    public static Rgba CaptionOn(Sprite face) => IsLightFace(face) ? Palette.Ink : Rgba.White;

    /// <summary>The rim round a caption on a button face: a pale one round ink, a dark one round white.</summary>
    public static Rgba CaptionOutlineOn(Sprite face) => IsLightFace(face) ? Palette.Alpha(Palette.Cream, 0.45f) : new Rgba(0, 0, 0, 120);

    private static bool IsLightFace(Sprite face) =>
        face == MenuSprites.ButtonSecondary || face == LevelSprites.OrangeButton || face == MarketSprites.PriceTag;

    /// <summary>
    /// A blue button that offers a video: the play mark at its left end and the caption in the room right
    /// of it, so the two never overlap whatever the button's width.
    /// </summary>
    public static Button VideoButton(SceneObject parent, string name, float x, float y, float width, float height, string caption, Action onTap)
    {
        var button = TapButton(parent, name, LevelSprites.BlueButton, x, y, width, height, "", onTap);
        PlayMark(button.Object, x, y, width, height);
        var left = x - (width / 2);
        var textLeft = left + (height * 0.9f);
        var textRight = x + (width / 2) - (height * 0.3f);
        var label = Text(button.Object, "Caption", caption, (textLeft + textRight) / 2, y - 2, textRight - textLeft, height - 12, height * 0.42f, Rgba.White);
        label.Outline = new Rgba(0, 0, 0, 120);
        return button;
    }

    /// <summary>
    /// The play mark at the left end of a blue video offer of that centre and size, kept round whatever
    /// the offer's width; whatever is written on the offer goes right of <c>left + 0.9 × height</c>.
    /// </summary>
    public static void PlayMark(SceneObject offer, float x, float y, float width, float height)
    {
        var icon = height * 0.62f;
        Picture(offer, "PlayIcon", LevelSprites.PlayIcon, x - (width / 2) + (height * 0.5f), y - 1, icon, icon);
    }

    public static T Hidden<T>(this T component) where T : Component
    {
        component.Object.Hide();
        return component;
    }

    public static SceneObject Hidden(this SceneObject node)
    {
        node.Hide();
        return node;
    }
}
