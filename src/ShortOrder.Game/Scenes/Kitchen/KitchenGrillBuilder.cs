/*
 * Builds the cooking area in two passes for each appliance, first the places and then their locks,
 * and returns the lists in matching order, so index i names a place and its lock alike. Every
 * place goes through one helper that stacks hidden food slots on the same spot. The plates must
 * exist before this runs, because each slot receives the list of plates its food may go to.
 */
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Scenes.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Scenes.Kitchen;

/// <summary>
/// The griddle with six burners and the stove with three pans, each with its lock overlay. Every
/// place carries the same numbered grill slots (patty, hot dog, minced meat on the grate, minced meat
/// in the pan), so a drawer finds the slot of its food by number on any place.
/// </summary>
internal static class KitchenGrillBuilder
{
    private const float PlaceWidth = 92;
    private const float PlaceHeight = 84;
    private const float BarY = -38;

    public sealed record Result(
        SceneObject Grill,
        SceneObject Stove,
        List<SceneObject> Burners,
        List<SceneObject> BurnerLocks,
        List<SceneObject> StovePlaces,
        List<SceneObject> StoveLocks);

    /// <summary>Builds the griddle centred at the canvas point (<paramref name="x"/>, <paramref name="y"/>) with the stove below it.</summary>
    public static Result Build(SceneObject parent, float x, float y, IReadOnlyList<SceneObject> plates)
    {
        // Half the griddle's height (95) and half the stove's (50) add up to the 145 offset used
        // for the stove, so the two pictures meet edge to edge; changing either height means
        // changing that offset.
        var grill = KitchenNodes.Picture(parent, "Grill", KitchenSprites.Griddle, x, y, 310, 190);
        var burners = new List<SceneObject>();
        var burnerLocks = new List<SceneObject>();
        for (var i = 0; i < 6; i++)
        {
            // The remainder picks the column and the integer division the row: i = 4 gives column
            // 1 and row 1, so Burner5 stands at (0, 45).
            var (px, py) = (((i % 3) - 1) * 100f, ((i / 3) * 90f) - 45f);
            burners.Add(Place(grill, "Burner" + (i + 1), px, py, KitchenSprites.Burner, plates));
        }
        // A separate loop, so that the locks follow all the burners among the grill's children;
        // each copies its burner's position and therefore moves with any change to the grid above.
        for (var i = 0; i < 6; i++)
        {
            burnerLocks.Add(KitchenNodes.Part(grill, "BurnerLock" + (i + 1), KitchenSprites.Lock, burners[i].LocalPosition.X, burners[i].LocalPosition.Y, PlaceWidth, PlaceHeight));
        }

        var stove = KitchenNodes.Picture(parent, "Stove", KitchenSprites.StoveTop, x, y + 145, 310, 100);
        var places = new List<SceneObject>();
        var stoveLocks = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            places.Add(Place(stove, "StovePlace" + (i + 1), (i - 1) * 100f, -4, KitchenSprites.StovePan, plates));
        }
        for (var i = 0; i < 3; i++)
        {
            stoveLocks.Add(KitchenNodes.Part(stove, "StoveLock" + (i + 1), KitchenSprites.Lock, places[i].LocalPosition.X, places[i].LocalPosition.Y, PlaceWidth, PlaceHeight));
        }
        // Both lists run left to right, so a lock and the pan it covers share an index; keep them
        // the same length and order.
        var unlock = stove.AddComponent<unlockStove>();
        unlock.locksStove = stoveLocks;
        unlock.stove = places;
        return new Result(grill, stove, burners, burnerLocks, places, stoveLocks);
    }

    /// <summary>
    /// Creates one cooking place with its slots. The order of the Slot calls is the slots'
    /// numbering, which is the same on burners and pans, so a new food belongs after the last one.
    /// </summary>
    private static SceneObject Place(SceneObject parent, string name, float x, float y, Sprite sprite, IReadOnlyList<SceneObject> plates)
    {
        var place = KitchenNodes.Part(parent, name, sprite, x, y, PlaceWidth, PlaceHeight);
        Slot<PattyOnGrill>(place, "Patty", 64, 64, plates, s =>
        {
            s.rawSprite = KitchenSprites.PattyRaw;
            s.cookSprite = KitchenSprites.PattyCooked;
            s.burnedSprite = KitchenSprites.PattyBurned;
        });
        Slot<HotDogOnGrill>(place, "HotDog", 80, 40, plates, s =>
        {
            s.rawSprite = KitchenSprites.HotDogRaw;
            s.cookSprite = KitchenSprites.HotDogCooked;
            s.burnedSprite = KitchenSprites.HotDogBurned;
        });
        // The two meat slots share a component type and sprites and differ only in name and
        // position among the children, so a search by type cannot tell them apart.
        Slot<MinchMeatOnGrill>(place, "GrillMeat", 60, 52, plates, MeatSprites);
        Slot<MinchMeatOnGrill>(place, "MinchMeat", 60, 52, plates, MeatSprites);
        return place;
    }

    private static void MeatSprites(MinchMeatOnGrill slot)
    {
        slot.rawSpriteMeat = KitchenSprites.MinchMeatRaw;
        slot.cookSpriteMeat = KitchenSprites.MinchMeatCooked;
        slot.burnedSpriteMeat = KitchenSprites.MinchMeatBurned;
    }

    /// <summary>
    /// Adds one hidden food slot. The callback sets the sprites because their field names differ
    /// between slot types, while the rest is common to every GrillSlot.
    /// </summary>
    private static void Slot<T>(SceneObject place, string name, float width, float height, IReadOnlyList<SceneObject> plates, Action<T> sprites)
        where T : GrillSlot, new()
    {
        // Each slot starts with the raw patty picture whatever its food; it is hidden, and its own
        // sprites are set on the component below.
        var node = KitchenNodes.Part(place, name, KitchenSprites.PattyRaw, 0, 4, width, height).Hidden();
        var slot = node.AddComponent<T>();
        // The tap handler is wired now but the button starts disabled, so an empty slot does not
        // react.
        KitchenNodes.Tappable(node, slot.OnClickPatty).Interactable = false;
        slot.progressBar = KitchenSprites.CookingBar;
        slot.burnedProgressBar = KitchenSprites.BurnWarningBar;
        // Each slot gets its own list over the same plate objects, so editing one slot's list
        // leaves the others unchanged.
        slot.PlatesToGo = plates.ToList();
        sprites(slot);
        // Both bar nodes take their names from GrillSlot's constants, so renaming happens in one
        // place; the backing is 3 units wider on each side than the bar.
        KitchenNodes.Part(node, GrillSlot.CookingBarBackName, KitchenSprites.CookingBarBack, 0, BarY, 70, 14);
        var bar = KitchenNodes.Part(node, GrillSlot.CookingBarName, KitchenSprites.CookingBar, 0, BarY, 64, 8).Require<Image>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
    }
}
