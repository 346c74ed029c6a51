using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;
using static ShortOrder.Game.Builders.CanvasBuilder;

namespace ShortOrder.Game.Builders;

/// <summary>The level's hint marker: an arrow that bobs over the hinted object and its caption above it.</summary>
public static class HintsBuilder
{
    /// <summary>Over the kitchen, the HUD and the flying coins; under the dialogs.</summary>
    public const int Layer = 4;

    public static Hints Build(SceneObject screen, Gameplay gameplay)
    {
        var root = Node(screen, "Hints", 640, 360, 1280, 720);
        root.AddComponent<Canvas>().SortingOrder = Layer;
        var hints = root.AddComponent<Hints>();
        var marker = Node(root, "Marker", 640, 360, 36, 44);
        var arrow = Picture(marker, "Arrow", FeelSprites.HintArrow, 640, 360, 36, 44).Object;
        var bob = arrow.AddComponent<Animator>();
        bob.Loop = true;
        bob.Duration = 0.9;
        // The bob goes back and forth along the way the arrow points.
        bob.Pose = t => new AnimationPose(Vector2.Transform(new Vector2(0, -6 * (float)Math.Sin(Math.PI * t)), Matrix3x2.CreateRotation(hints.ArrowTurn * MathF.PI / 180)), Vector2.One, hints.ArrowTurn);
        var bubble = Picture(marker, "Bubble", FeelSprites.HintBubble, 640, 300, 120, 40);
        var caption = Text(bubble.Object, "Caption", "", 640, 300, 120, 40, 20, Rgba.White);
        bubble.Object.AddComponent<TextSizeScope>();
        hints.Level = gameplay;
        hints.Marker = marker.Hidden();
        hints.Arrow = arrow;
        hints.Bubble = bubble;
        hints.Caption = caption;
        return hints;
    }
}
