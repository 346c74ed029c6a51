using ShortOrder.Game.Core;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>Food that cooks on a burner of the griddle: patties and hot dogs share the burners and their counter.</summary>
public abstract class BurnerSlot : GrillSlot
{
    public Sprite? rawSprite;
    public Sprite? cookSprite;
    public Sprite? burnedSprite;

    protected override Sprite? RawPicture => rawSprite;

    protected override Sprite? CookedPicture => cookSprite;

    protected override Sprite? BurnedPicture => burnedSprite;

    protected override void LeavePlace(GameManager manager) => manager.currentPattyOnBurner--;
}
