using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

// The level's customer list and recipes, handed on to the recipes part.
public sealed partial class Gameplay
{
    /// <summary>The level's customers in arrival order.</summary>
    public List<MyCustomer> CustomersOrderList => Recipes.CustomersOrderList;

    /// <summary>The next recipe is for the rewarded extra customer.</summary>
    public bool isExtraCustomer
    {
        get => Model.ExtraCustomer;
        set => Model.ExtraCustomer = value;
    }

    /// <summary>Multiplier of the star target.</summary>
    public ref int difficultyLevel => ref Recipes.difficultyLevel;

    // Bubbles waiting to be hidden by the delayed calls of the same names.
    public ref SceneObject? recipeoff => ref Recipes.recipeoff;
    public ref SceneObject? recipeoffTwo_C1 => ref Recipes.recipeoffTwo_C1;
    public ref SceneObject? recipeoffTwo_C2 => ref Recipes.recipeoffTwo_C2;
    public ref SceneObject? recipeoffThree_C1 => ref Recipes.recipeoffThree_C1;
    public ref SceneObject? recipeoffThree_C2 => ref Recipes.recipeoffThree_C2;
    public ref SceneObject? recipeoffThree_C3 => ref Recipes.recipeoffThree_C3;

    /// <summary>One random item index, as the unlocked toppings, levels and juicer allow.</summary>
    public int RendomRecipe() => Recipes.RendomRecipe();

    /// <summary>Generates the level's customers, the coin target and the star target.</summary>
    public void SetRecipesOfCustomers() => Recipes.SetRecipesOfCustomers();

    /// <summary>Shows the next recipe at the window <see cref="windowsCounter"/> names (the rewarded extra customer always at the right).</summary>
    public void AssignRecipeToCustomerToRightWindow() => Recipes.AssignRecipe(windowsCounter);

    /// <summary>A new customer's recipe goes up in <paramref name="bubble"/>: a pending hide of an earlier recipe there must not take it down.</summary>
    public void KeepRecipeUp(SceneObject bubble) => Recipes.KeepRecipeUp(bubble);

    /// <summary>The customer at <paramref name="window"/> has arrived: its recipe goes up and it waits to be served.</summary>
    public void RecipeUp(int window) => Recipes.RecipeUp(window);

    public void TurnOffRecipe() => Recipes.TurnOffRecipe();

    public void TurnOffRecipeTwo_C1() => Recipes.TurnOffRecipeTwo_C1();

    public void TurnOffRecipeTwo_C2() => Recipes.TurnOffRecipeTwo_C2();

    public void TurnOffRecipeThree_C1() => Recipes.TurnOffRecipeThree_C1();

    public void TurnOffRecipeThree_C2() => Recipes.TurnOffRecipeThree_C2();

    public void TurnOffRecipeThree_C3() => Recipes.TurnOffRecipeThree_C3();
}
