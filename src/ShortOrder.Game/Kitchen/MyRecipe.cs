using ShortOrder.Game.Items;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>The item code of what a plate or a servable item holds now.</summary>
public sealed class MyRecipe : Component
{
    public string myRecipe = ItemCodes.Empty;
}
