using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Kitchen;

/// <summary>The six serving plates, two rows of three, each with every food child hidden and its lock shown.</summary>
internal static class KitchenPlatesBuilder
{
    private const float Width = 100;
    private const float Height = 70;

    // How a burger's layers rest on one another, from the pictures: the bun's and the bread's top surface
    // above their centres; for each layer, how far below its centre it rests and how far above its centre
    // the next one rests. With every filling, the layers come out at the places the table gives.
    private const float BaseTop = 6;

    private static readonly (string Part, float Below, float Above)[] Burger =
    {
        (PlateParts.Patty, 7, 6),
        (PlateParts.Cheese, 2, 3),
        (PlateParts.Tomato, 4, 3),
        (PlateParts.Lettuce, 4, 3),
        (PlateParts.BunTop, 12, 0),
    };

    /// <summary>
    /// Listed bottom to top, because later children draw over earlier ones. Y is the offset from
    /// the plate's centre, negative being higher: the bun spans 0 to 24 and the patty -10 to 8, so
    /// the patty overlaps the bun by 8.
    /// </summary>
    private static readonly (string Part, float Y, float Width, float Height, Sprite Sprite)[] Food =
    {
        (PlateParts.Bun, 12, 80, 24, KitchenSprites.BunBottom),
        (PlateParts.Bread, 12, 84, 26, KitchenSprites.Bread),
        (PlateParts.Tacos, 2, 86, 48, KitchenSprites.TacoShell),
        (PlateParts.HotDog, 6, 88, 38, KitchenSprites.HotDogInBun),
        (PlateParts.Patty, -1, 76, 18, KitchenSprites.BurgerPatty),
        (PlateParts.MinchMeat, -6, 70, 20, KitchenSprites.TacoFilling),
        (PlateParts.Cheese, -9, 82, 12, KitchenSprites.BurgerCheese),
        (PlateParts.Tomato, -16, 74, 12, KitchenSprites.BurgerTomato),
        (PlateParts.Lettuce, -23, 86, 14, KitchenSprites.BurgerLettuce),
        (PlateParts.BunTop, -38, 80, 30, KitchenSprites.BunTop),
    };

    /// <summary>Builds the plates at the given canvas centres, in plate-index order.</summary>
    public static List<SceneObject> Build(SceneObject parent, IReadOnlyList<(float X, float Y)> centres, RecipeOrder plateOrder)
    {
        var plates = new List<SceneObject>();
        for (var i = 0; i < centres.Count; i++)
        {
            var plate = KitchenNodes.Picture(parent, "Plate", KitchenSprites.Plate, centres[i].X, centres[i].Y, Width, Height);
            KitchenNodes.Tappable(plate);
            plate.AddComponent<MyRecipe>();
            var serving = plate.AddComponent<ServingPlate>();
            serving.number = i + 1;
            serving.plateOrder = plateOrder;
            foreach (var (part, y, width, height, sprite) in Food)
            {
                KitchenNodes.Part(plate, part, sprite, 0, y, width, height).Hidden();
            }
            var stack = plate.AddComponent<PlateStack>();
            stack.AddBase(plate.FindChild(PlateParts.Bun)!, BaseTop);
            stack.AddBase(plate.FindChild(PlateParts.Bread)!, BaseTop);
            foreach (var (part, below, above) in Burger)
            {
                stack.AddLayer(plate.FindChild(part)!, below, above);
            }
            KitchenNodes.Part(plate, PlateParts.Lock, KitchenSprites.Lock, 0, 0, Width - 4, Height + 8);
            plate.Require<ServingPlate>().Lock();
            plates.Add(plate);
        }
        return plates;
    }
}
