using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// Keeps a plate's place in the plate order list: its number enters when a dish is started on it
/// (a bun, bread, a taco shell or a hot dog) and leaves when the plate has been emptied, whether it
/// was served or thrown away. Patties and toppings find their plates through that list.
/// </summary>
public sealed class ServingPlate : Behaviour
{
    /// <summary>The plate's 1-based number in plate-index order.</summary>
    public int number;

    /// <summary>A food child of this plate has been shown.</summary>
    public void FoodShown(string part)
    {
        if (!PlateParts.StartsDish(part) || RecipeOrder.instance is not { } order || order.Order.Contains(number))
        {
            return;
        }
        order.AddRecipe(number);
    }

    /// <summary>A food child of this plate has been hidden; when it was the last, the plate leaves the order list.</summary>
    public void FoodHidden()
    {
        if (!PlateParts.IsEmpty(Object) || RecipeOrder.instance is not { } order || !order.Order.Contains(number))
        {
            return;
        }
        order.DoneRecipe(number);
    }
}
