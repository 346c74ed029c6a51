using System.Numerics;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Scenes.Kitchen;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Scenes;

/// <summary>
/// Builds the kitchen of the level screen: machines on the left, drawers, the griddle and stove, the
/// plates with the topping buttons, the fryer and the dustbin on the right. The owned upgrades (second
/// cola dispenser, juicer, worktop and wall pictures) are read from the preferences at every build.
/// </summary>
public static class KitchenScene
{
    /// <summary>The kitchen's centre and size on the canvas: full width, y 380 to 720.</summary>
    public static readonly Vector2 Centre = new(640, 550);

    public static readonly Vector2 Size = new(1280, 340);

    public static KitchenLayout Build(SceneObject parent)
    {
        var root = new SceneObject("Kitchen", parent) { Size = Size };
        root.WorldPosition = Centre;
        KitchenNodes.Picture("Table", root, 0, 0, Size.X, Size.Y, KitchenDecor.Table());

        var plates = KitchenPlatesBuilder.Build(root, new[] { (160f, -120f), (265f, -120f), (370f, -120f), (160f, -35f), (265f, -35f), (370f, -35f) });
        var grill = KitchenGrillBuilder.Build(root, -55, -80, plates);
        var drawers = KitchenStationsBuilder.BuildDrawers(root, -340, -105, grill, plates);
        var cheese = KitchenStationsBuilder.BuildTopping(root, "CheeseSalad", PlateParts.Cheese, 160, 60, KitchenSprites.CheeseButton, plates);
        var tomato = KitchenStationsBuilder.BuildTopping(root, "TomatoSalad", PlateParts.Tomato, 265, 60, KitchenSprites.TomatoButton, plates);
        var lettuce = KitchenStationsBuilder.BuildTopping(root, "LettuceSalad", PlateParts.Lettuce, 370, 60, KitchenSprites.LettuceButton, plates);
        var machines = KitchenMachinesBuilder.Build(root, -512, 0, 525, -110);
        var dustbin = BuildDustbin(root, 550, 100);

        return new KitchenLayout
        {
            Root = root,
            hotDog = drawers.HotDog,
            tacos = drawers.Tacos,
            minchMeat = drawers.MinchMeat,
            CheeseSalad = cheese,
            TomatoSalad = tomato,
            LettuceSalad = lettuce,
            DustBin = dustbin,
            Plates = plates,
            MachineItems = machines,
            Wall = KitchenDecor.Wall(),
        };
    }

    // A quick side-to-side wobble with a squash, as if the lid had just swallowed something.
    private static SceneObject BuildDustbin(SceneObject root, float x, float y)
    {
        var bin = KitchenNodes.Picture("DustBin", root, x, y, 90, 104, KitchenSprites.Dustbin);
        KitchenNodes.Tappable(bin);
        var wobble = bin.AddComponent<Animator>();
        wobble.Duration = 0.5;
        wobble.Pose = t =>
        {
            var fade = (float)(1 - t);
            var swing = (float)Math.Sin(t * Math.PI * 6);
            var squash = (float)Math.Sin(t * Math.PI) * 0.12f * fade;
            return new AnimationPose(new Vector2(0, squash * 20), new Vector2(1 + squash, 1 - squash), swing * 14 * fade);
        };
        return bin;
    }
}
