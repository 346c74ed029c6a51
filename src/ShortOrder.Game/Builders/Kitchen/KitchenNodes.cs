using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Kitchen;

/// <summary>The kitchen's shorthands over <see cref="CanvasBuilder"/>: stations placed on the canvas, their parts placed on them.</summary>
internal static class KitchenNodes
{
    /// <summary>A picture centred at a canvas position.</summary>
    public static SceneObject Picture(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height) =>
        CanvasBuilder.Picture(parent, name, sprite, x, y, width, height).Object;

    /// <summary>A picture that belongs to another, placed by its offset from the parent's centre.</summary>
    public static SceneObject Part(SceneObject parent, string name, Sprite sprite, float dx, float dy, float width, float height) =>
        Picture(parent, name, sprite, parent.WorldPosition.X + dx, parent.WorldPosition.Y + dy, width, height);

    /// <summary>A station part that takes taps; it acts as the pointer goes down, for speed.</summary>
    public static Button Tappable(SceneObject node, Action? onTap = null)
    {
        var button = node.AddComponent<Button>();
        button.ActOnPress = true;
        if (onTap is not null)
        {
            button.AddHandler(onTap);
        }
        return button;
    }
}
