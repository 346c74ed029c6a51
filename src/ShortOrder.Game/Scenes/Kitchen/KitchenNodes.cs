using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Kitchen;

/// <summary>The kitchen's shorthands over <see cref="UiKit"/>: a picture by centre and size, a hidden one, a tappable one.</summary>
internal static class KitchenNodes
{
    public static SceneObject Picture(string name, SceneObject parent, float x, float y, float width, float height, Sprite? sprite)
    {
        var image = UiKit.Node(name, parent, new Vector2(x, y), new Vector2(width, height)).AddComponent<Image>();
        image.Sprite = sprite;
        return image.Object;
    }

    public static SceneObject Hidden(SceneObject node)
    {
        node.Hide();
        return node;
    }

    public static Button Tappable(SceneObject node, Action? onTap = null)
    {
        var button = node.AddComponent<Button>();
        if (onTap is not null)
        {
            button.AddHandler(onTap);
        }
        return button;
    }
}
