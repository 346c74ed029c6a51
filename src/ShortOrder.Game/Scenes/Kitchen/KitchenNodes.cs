using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Kitchen;

/// <summary>Small builders for the kitchen's scene objects: a picture, a tappable picture, a hidden one.</summary>
internal static class KitchenNodes
{
    public static SceneObject Picture(string name, SceneObject parent, float x, float y, float width, float height, Sprite? sprite)
    {
        var node = new SceneObject(name, parent)
        {
            LocalPosition = new Vector2(x, y),
            Size = new Vector2(width, height),
        };
        node.AddComponent<Image>().Sprite = sprite;
        return node;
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
