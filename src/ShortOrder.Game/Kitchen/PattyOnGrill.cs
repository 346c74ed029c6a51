using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>A patty on a burner. Cooked, it goes onto the earliest started bun or bread that has no patty yet.</summary>
public sealed class PattyOnGrill : BurnerSlot
{
    protected override string PlatePart => PlateParts.Patty;

    protected override SceneObject? FindPlate()
    {
        if (plateOrder is not { } order)
        {
            return null;
        }
        return PlateParts.InOrder(PlatesToGo, order.Order, stopAtEmptyPlace: false)
            .FirstOrDefault(plate => !PlateParts.Has(plate, PlateParts.Patty) && PlateParts.HasBurgerBase(plate));
    }
}
