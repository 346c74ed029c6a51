using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Builders.Sprites;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders.Kitchen;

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
        var grill = KitchenNodes.Picture(parent, "Grill", KitchenSprites.Griddle, x, y, 310, 190);
        var burnerSpots = Enumerable.Range(0, 6).Select(i => (((i % 3) - 1) * 100f, ((i / 3) * 90f) - 45f)).ToList();
        var (burners, burnerLocks) = Places(grill, "Burner", "Grate", "BurnerLock", KitchenSprites.Burner, burnerSpots, plates);

        var stove = KitchenNodes.Picture(parent, "Stove", KitchenSprites.StoveTop, x, y + 145, 310, 100);
        var panSpots = Enumerable.Range(0, 3).Select(i => ((i - 1) * 100f, -4f)).ToList();
        var (places, stoveLocks) = Places(stove, "StovePlace", "Pan", "StoveLock", KitchenSprites.StovePan, panSpots, plates);
        var unlock = stove.AddComponent<unlockStove>();
        unlock.locksStove = stoveLocks;
        unlock.stove = places;
        return new Result(grill, stove, burners, burnerLocks, places, stoveLocks);
    }

    // All the pictures first, then the lock overlays, then the places with their food: a locked place
    // shows its padlock, and food shows over anything below it.
    private static (List<SceneObject> Places, List<SceneObject> Locks) Places(
        SceneObject parent, string placeName, string pictureName, string lockName, Sprite picture, IReadOnlyList<(float X, float Y)> spots, IReadOnlyList<SceneObject> plates)
    {
        for (var i = 0; i < spots.Count; i++)
        {
            KitchenNodes.Part(parent, pictureName + (i + 1), picture, spots[i].X, spots[i].Y, PlaceWidth, PlaceHeight);
        }
        var locks = spots.Select((spot, i) => KitchenNodes.Part(parent, lockName + (i + 1), KitchenSprites.Lock, spot.X, spot.Y, PlaceWidth, PlaceHeight)).ToList();
        var places = spots.Select((spot, i) => Place(parent, placeName + (i + 1), spot.X, spot.Y, plates)).ToList();
        return (places, locks);
    }

    private static SceneObject Place(SceneObject parent, string name, float dx, float dy, IReadOnlyList<SceneObject> plates)
    {
        var centre = parent.WorldPosition;
        var place = CanvasBuilder.Node(parent, name, centre.X + dx, centre.Y + dy, PlaceWidth, PlaceHeight);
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

    private static void Slot<T>(SceneObject place, string name, float width, float height, IReadOnlyList<SceneObject> plates, Action<T> sprites)
        where T : GrillSlot, new()
    {
        var node = KitchenNodes.Part(place, name, KitchenSprites.PattyRaw, 0, 4, width, height).Hidden();
        var slot = node.AddComponent<T>();
        KitchenNodes.Tappable(node, slot.OnClickPatty).Interactable = false;
        slot.progressBar = KitchenSprites.CookingBar;
        slot.burnedProgressBar = KitchenSprites.BurnWarningBar;
        slot.PlatesToGo = plates.ToList();
        sprites(slot);
        KitchenNodes.Part(node, GrillSlot.CookingBarBackName, KitchenSprites.CookingBarBack, 0, BarY, 70, 14);
        var bar = KitchenNodes.Part(node, GrillSlot.CookingBarName, KitchenSprites.CookingBar, 0, BarY, 64, 8).Require<Image>();
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 1f;
    }
}
