using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>Ties a recipe bubble to the customer it belongs to.</summary>
public sealed class CustomerRecipe : Component
{
    public SceneObject? customerToThisRecipe;
}
