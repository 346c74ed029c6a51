using System.Numerics;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>The effect objects of the particle manager. Each is built hidden; a copy is made by running its blueprint again.</summary>
public static class Effects
{
    /// <summary>Praise: a wide ring of confetti that frames the screen without covering its middle.</summary>
    public static readonly Blueprint Appreciation = new("Appreciation", parent => Build(parent, "Appreciation", MenuSprites.ConfettiBurst, 640, 360, 1240, 700));

    /// <summary>Three gold stars above the middle of the screen.</summary>
    public static readonly Blueprint LevelCompleted = new("LevelCompleted", parent => Build(parent, "LevelCompleted", MenuSprites.LevelStars, 640, 320, 560, 160));

    /// <summary>
    /// The "Celeberation" burst of a newly unlocked topping or a bought market item, hidden: shown, it pops
    /// in and clears itself a few seconds of play later.
    /// </summary>
    public static SceneObject CelebrationBurst(SceneObject parent, float x, float y, float width, float height)
    {
        var burst = CanvasBuilder.Picture(parent, "Celeberation", KitchenSprites.Celebration, x, y, width, height).Object;
        var pop = burst.AddComponent<ScaleTween>();
        pop.From = new Vector2(0.4f);
        pop.To = Vector2.One;
        pop.Duration = 0.5;
        pop.IgnoreTimeScale = true;
        burst.AddComponent<ShortOrder.Game.Kitchen.CelebrationBurst>();
        return burst.Hidden();
    }

    private static SceneObject Build(SceneObject? parent, string name, Sprite sprite, float x, float y, float width, float height)
    {
        var root = new SceneObject(name, parent) { Size = new Vector2(width, height), WorldPosition = new Vector2(x, y) };
        // The pulse plays on a child, so moving the effect's own object is never undone by the animation.
        var picture = CanvasBuilder.Picture(root, "Picture", sprite, x, y, width, height).Object;
        var pulse = picture.AddComponent<Animator>();
        pulse.Loop = true;
        pulse.Duration = 1.6;
        pulse.Pose = t =>
        {
            var wave = (float)Math.Sin(2 * Math.PI * t);
            return new AnimationPose(Vector2.Zero, new Vector2(1 + (0.05f * wave)), 3f * wave);
        };
        root.Hide();
        return root;
    }
}
