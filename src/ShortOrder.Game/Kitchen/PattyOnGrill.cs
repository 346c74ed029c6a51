using ShortOrder.Game.Frame;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Kitchen;

/// <summary>A patty on a burner. Cooked, it goes onto the earliest started bun or bread that has no patty yet.</summary>
public sealed class PattyOnGrill : GrillSlot
{
    public Sprite? rawSprite;
    public Sprite? cookSprite;
    public Sprite? burnedSprite;

    protected override Sprite? RawPicture => rawSprite;

    protected override Sprite? CookedPicture => cookSprite;

    protected override Sprite? BurnedPicture => burnedSprite;

    protected override string PlatePart => PlateParts.Patty;

    protected override SceneObject? FindPlate()
    {
        if (RecipeOrder.instance is not { } order)
        {
            return null;
        }
        return PlateParts.InOrder(PlatesToGo, order.Order, stopAtEmptyPlace: false)
            .FirstOrDefault(plate => !PlateParts.Has(plate, PlateParts.Patty) && PlateParts.HasBurgerBase(plate));
    }

    protected override void LeavePlace(GameManager manager) => manager.currentPattyOnBurner--;
}
