using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>A topping button: puts its topping on the earliest started burger that has its patty and lacks this topping.</summary>
public sealed class Salad : Behaviour
{
    /// <summary>The topping's child on a plate: "cheese", "tomato" or "letuce".</summary>
    public string name = "";

    /// <summary>The six plates in plate-index order.</summary>
    public List<SceneObject> PlaceOnBoard = new();

    /// <summary>The level's plate order list, handed over by the kitchen's builder.</summary>
    public RecipeOrder? plateOrder;

    /// <summary>Tap on the topping button.</summary>
    public void OnClick()
    {
        if (plateOrder is not { } order)
        {
            return;
        }
        var plate = PlateParts.InOrder(PlaceOnBoard, order.Order, stopAtEmptyPlace: true).FirstOrDefault(p =>
            PlateParts.Has(p, PlateParts.Patty) && !PlateParts.Has(p, name) && PlateParts.HasBurgerBase(p));
        if (plate is null)
        {
            KitchenSound.No(Object);
            return;
        }
        PlateParts.Put(plate, name);
        KitchenSound.Tap(Object);
    }
}
