using System.Numerics;
using ShortOrder.Game.Frame;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Screens;

/// <summary>A plain screen over the shared background, for the <see cref="GameState.DummyScene"/> state.</summary>
public static class DummyScreen
{
    public static readonly Blueprint Blueprint = new(nameof(DummyScene), Build);

    private static SceneObject Build(SceneObject? parent)
    {
        var root = UiKit.Node(nameof(DummyScene), parent, Vector2.Zero, VirtualCanvas.Size);
        root.AddComponent<DummyScene>().state = GameState.DummyScene;
        return root;
    }
}
