using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>A portion of minced meat on the stove. Cooked, it goes into the first taco shell that is still empty.</summary>
public sealed class MinchMeatOnGrill : GrillSlot
{
    public Sprite? rawSpriteMeat;
    public Sprite? cookSpriteMeat;
    public Sprite? burnedSpriteMeat;

    protected override Sprite? RawPicture => rawSpriteMeat;

    protected override Sprite? CookedPicture => cookSpriteMeat;

    protected override Sprite? BurnedPicture => burnedSpriteMeat;

    protected override string PlatePart => PlateParts.MinchMeat;

    protected override SceneObject? FindPlate() =>
        PlatesToGo.FirstOrDefault(plate => PlateParts.Has(plate, PlateParts.Tacos) && !PlateParts.Has(plate, PlateParts.MinchMeat));

    protected override void LeavePlace(GameManager manager) => manager.currentPattyOnMeat--;
}
