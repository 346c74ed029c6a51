using System.Numerics;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Builders.Kitchen;

/// <summary>
/// Builds the kitchen of the level screen: machines on the left, drawers, the griddle and stove, the
/// plates with the topping buttons, the fryer and the dustbin on the right. The owned upgrades (second
/// cola dispenser, juicer, worktop and wall pictures) are read from the preferences at every build.
/// </summary>
public static class KitchenBuilder
{
    // The kitchen's centre and size on the canvas: the level screen's kitchen area, full width.
    private static readonly Vector2 Size = new(1280, GameplayBuilder.KitchenArea.Bottom - GameplayBuilder.KitchenArea.Top);
    private static readonly Vector2 Centre = new(640, GameplayBuilder.KitchenArea.Top + (Size.Y / 2));

    /// <summary>Builds the kitchen for <paramref name="level"/>, whose plate order list its stations go by.</summary>
    public static KitchenLayout Build(SceneObject parent, RecipeOrder plateOrder, IKitchenLevel level)
    {
        var root = new SceneObject("Kitchen", parent) { Size = Size };
        root.WorldPosition = Centre;
        KitchenNodes.Picture(root, "Table", KitchenDecor.Table(), Centre.X, Centre.Y, Size.X, Size.Y);

        var plates = KitchenPlatesBuilder.Build(root, new[] { (800f, 430f), (905f, 430f), (1010f, 430f), (800f, 515f), (905f, 515f), (1010f, 515f) }, plateOrder);
        var grill = KitchenGrillBuilder.Build(root, 585, 470, plates);
        var drawers = KitchenStationsBuilder.BuildDrawers(root, 300, 445, grill, plates);
        var cheese = KitchenStationsBuilder.BuildTopping(root, "CheeseSalad", PlateParts.Cheese, 800, 610, KitchenSprites.CheeseButton, plates, plateOrder);
        var tomato = KitchenStationsBuilder.BuildTopping(root, "TomatoSalad", PlateParts.Tomato, 905, 610, KitchenSprites.TomatoButton, plates, plateOrder);
        var lettuce = KitchenStationsBuilder.BuildTopping(root, "LettuceSalad", PlateParts.Lettuce, 1010, 610, KitchenSprites.LettuceButton, plates, plateOrder);
        var machines = KitchenMachinesBuilder.Build(root, 128, 550, 1165, 440);
        var dustbin = BuildDustbin(root, 1190, 650);
        KeyCapsBuilder.Build(
            root,
            [drawers.Patty, drawers.HotDog, drawers.MinchMeat, drawers.Bun, drawers.Bread, drawers.Tacos],
            grill,
            plates,
            [cheese, tomato, lettuce],
            machines.Take(4).ToList(),
            machines.Skip(4).ToList(),
            dustbin);

        HandOver(root, plateOrder, level);

        return new KitchenLayout
        {
            Root = root,
            PlateOrder = plateOrder,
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
        var bin = KitchenNodes.Picture(root, "DustBin", KitchenSprites.Dustbin, x, y, 90, 104);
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

    // The grill slots and the machines are made deep inside their stations' builds; they are handed the
    // level's plate order list and the level itself here, once.
    private static void HandOver(SceneObject root, RecipeOrder plateOrder, IKitchenLevel level)
    {
        foreach (var slot in root.GetComponentsInChildren<GrillSlot>(includeHidden: true))
        {
            slot.plateOrder = plateOrder;
            slot.level = level;
        }
        foreach (var machine in root.GetComponentsInChildren<ColaAndJuice>(includeHidden: true))
        {
            machine.level = level;
        }
    }
}
