using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>A hot dog on a burner. Cooked, it goes onto the first unlocked plate with nothing on it.</summary>
public sealed class HotDogOnGrill : BurnerSlot
{
    protected override string PlatePart => PlateParts.HotDog;

    protected override SceneObject? FindPlate() => PlatesToGo.FirstOrDefault(PlateParts.IsFreeForNewDish);
}
