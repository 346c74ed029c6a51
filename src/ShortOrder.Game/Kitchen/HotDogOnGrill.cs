using ShortOrder.Game.Frame;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>A hot dog on a burner. Cooked, it goes onto the first unlocked plate with nothing on it.</summary>
public sealed class HotDogOnGrill : GrillSlot
{
    public Sprite? rawSprite;
    public Sprite? cookSprite;
    public Sprite? burnedSprite;

    protected override Sprite? RawPicture => rawSprite;

    protected override Sprite? CookedPicture => cookSprite;

    protected override Sprite? BurnedPicture => burnedSprite;

    protected override string PlatePart => PlateParts.HotDog;

    protected override SceneObject? FindPlate() => PlatesToGo.FirstOrDefault(PlateParts.IsFreeForNewDish);

    protected override void LeavePlace(GameManager manager) => manager.currentPattyOnBurner--;
}
