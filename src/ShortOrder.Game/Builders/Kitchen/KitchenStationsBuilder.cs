using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Kitchen;

/// <summary>The six food drawers and the three topping buttons.</summary>
internal static class KitchenStationsBuilder
{
    private const float DrawerWidth = 76;
    private const float DrawerHeight = 88;

    public sealed record Drawers(SceneObject Patty, SceneObject HotDog, SceneObject MinchMeat, SceneObject Bun, SceneObject Bread, SceneObject Tacos);

    /// <summary>
    /// Two columns of three drawers: meats on the left, bases on the right. The hot-dog, minced-meat and
    /// taco-shell drawers start hidden with a "New" badge as their first child; the level shows them
    /// once they are unlocked.
    /// </summary>
    public static Drawers BuildDrawers(SceneObject parent, float x, float y, KitchenGrillBuilder.Result grill, IReadOnlyList<SceneObject> plates)
    {
        var burners = grill.Burners;
        var patty = Drawer(parent, "PattyDrawer", x, y, KitchenSprites.PattyDrawer, burners, d =>
        {
            d.IsPatty = true;
            d.Locks = grill.BurnerLocks;
        });
        var hotDog = Station(Drawer(parent, "HotDogDrawer", x, y + 100, KitchenSprites.HotDogDrawer, burners, d => d.IsHotDog = true));
        var meat = Station(Drawer(parent, "MinchMeatDrawer", x, y + 200, KitchenSprites.MinchMeatDrawer, burners.Concat(grill.StovePlaces), d => d.IsMeat = true));
        var bread = Drawer(parent, "BreadDrawer", x + 86, y + 100, KitchenSprites.BreadDrawer, plates, d => d.IsBread = true);
        var tacos = Station(Drawer(parent, "TacoDrawer", x + 86, y + 200, KitchenSprites.TacoDrawer, plates, d => d.IsTacos = true));

        // The bun drawer also opens the plates.
        var bun = Drawer(parent, "BunDrawer", x + 86, y, KitchenSprites.BunDrawer, plates, d =>
        {
            d.Isbun = true;
            d.IsCheckForUnlockPlates = true;
        });
        return new Drawers(patty, hotDog, meat, bun, bread, tacos);
    }

    /// <summary>A topping button, hidden until the level shows it, with its "Celeberation" burst, hidden until the topping is celebrated.</summary>
    public static SceneObject BuildTopping(SceneObject parent, string name, string part, float x, float y, Sprite sprite, IReadOnlyList<SceneObject> plates, RecipeOrder plateOrder)
    {
        var button = KitchenNodes.Picture(parent, name, sprite, x, y, 88, 72).Hidden();
        var salad = button.AddComponent<Salad>();
        salad.name = part;
        salad.PlaceOnBoard = plates.ToList();
        salad.plateOrder = plateOrder;
        KitchenNodes.Tappable(button, salad.OnClick);
        Effects.CelebrationBurst(button, x, y, 120, 100);
        return button;
    }

    private static SceneObject Drawer(SceneObject parent, string name, float x, float y, Sprite sprite, IEnumerable<SceneObject> places, Action<PattyInDraw> kind)
    {
        var node = KitchenNodes.Picture(parent, name, sprite, x, y, DrawerWidth, DrawerHeight);
        var drawer = node.AddComponent<PattyInDraw>();
        drawer.PattyPlaceOnGrill = places.ToList();
        kind(drawer);
        KitchenNodes.Tappable(node, drawer.OnClick);
        return node;
    }

    private static SceneObject Station(SceneObject drawer)
    {
        KitchenNodes.Part(drawer, "New", KitchenSprites.NewBadge, 22, -42, 48, 22).Hidden();
        return drawer.Hidden();
    }
}
