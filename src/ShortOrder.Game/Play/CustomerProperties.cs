using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>
/// The recipe slots of one window's customer: the six recipe containers with their served ticks, the
/// pictures of the items the customer now wants, and what the recipe is worth.
/// </summary>
/// <remarks>
/// Plain data with no start-up of its own: a customer object first comes to life on its first arrival,
/// and the served counts it carries must not be reset after that arrival has begun.
/// </remarks>
public sealed class CustomerProperties : Component
{
    public SceneObject? typeOne_FirstItem;
    public SceneObject? typeOne_FirstItemMatchedTick;
    public SceneObject? typeTwo_FirstItem;
    public SceneObject? typeTwo_FirstItemMatchedTick;
    public SceneObject? typeTwo_SecondItem;
    public SceneObject? typeTwo_SecondItemMatchedTick;
    public SceneObject? typeThree_FirstItem;
    public SceneObject? typeThree_FirstItemMatchedTick;
    public SceneObject? typeThree_SecondItem;
    public SceneObject? typeThree_SecondItemMatchedTick;
    public SceneObject? typeThree_ThirdItem;
    public SceneObject? typeThree_ThirdItemMatchedTick;

    public SceneObject? typeOne_FirstItemSelected;
    public SceneObject? typeTwo_FirstItemSelected;
    public SceneObject? typeTwo_SecondItemSelected;
    public SceneObject? typeThree_FirstItemSelected;
    public SceneObject? typeThree_SecondItemSelected;
    public SceneObject? typeThree_ThirdItemSelected;

    /// <summary>Coins this customer pays: the sum of the wanted items' values.</summary>
    public int recipeValue;
    public int recipeTypeTwoCount;
    public int recipeTypeThreeCount;

    /// <summary>Recipe type of the customer now at this window; serving matches against these slots only.</summary>
    public int CurrentRecipeType;

    // Which items of the current recipe have been handed over, in the recipe's order; a served item's
    // picture is hidden from it.
    private readonly bool[] _served = new bool[3];

    /// <summary>Whether the recipe's item at <paramref name="item"/> (0 for its first) has been served.</summary>
    public bool IsServed(int item) => _served[item];

    /// <summary>The recipe's item at <paramref name="item"/> has been handed over.</summary>
    public void Serve(int item) => _served[item] = true;

    /// <summary>The six containers in slot order: one, two-first, two-second, three-first, three-second, three-third.</summary>
    public IEnumerable<SceneObject?> Containers =>
        new[] { typeOne_FirstItem, typeTwo_FirstItem, typeTwo_SecondItem, typeThree_FirstItem, typeThree_SecondItem, typeThree_ThirdItem };

    /// <summary>The six served ticks in the same slot order as <see cref="Containers"/>.</summary>
    public IEnumerable<SceneObject?> MatchedTicks =>
        new[]
        {
            typeOne_FirstItemMatchedTick, typeTwo_FirstItemMatchedTick, typeTwo_SecondItemMatchedTick,
            typeThree_FirstItemMatchedTick, typeThree_SecondItemMatchedTick, typeThree_ThirdItemMatchedTick,
        };

    /// <summary>Forgets the wanted items, and which were served, between customers.</summary>
    public void ClearSelection()
    {
        Array.Clear(_served);
        typeOne_FirstItemSelected = null;
        typeTwo_FirstItemSelected = null;
        typeTwo_SecondItemSelected = null;
        typeThree_FirstItemSelected = null;
        typeThree_SecondItemSelected = null;
        typeThree_ThirdItemSelected = null;
    }

    /// <summary>
    /// A stand-alone recipe draw from the first few pictures of each container, without the unlock rules
    /// of the level's generator. The level flow does not use it.
    /// </summary>
    public void GenerateRandomRecipe()
    {
        var game = GameManager.Instance;
        if (game is null)
        {
            return;
        }
        var level = game.currentLevel;
        switch (level)
        {
            case >= 1 and <= 5:
                recipeValue = Pick(typeOne_FirstItem, 5, s => typeOne_FirstItemSelected = s);
                game.recipeType = 1;
                break;
            case >= 6 and <= 20:
                recipeValue = Pick(typeTwo_FirstItem, 5, s => typeTwo_FirstItemSelected = s)
                    + Pick(typeTwo_SecondItem, 5, s => typeTwo_SecondItemSelected = s);
                game.recipeType = 2;
                break;
            case >= 21 and <= 50:
                recipeValue = Pick(typeThree_FirstItem, 7, s => typeThree_FirstItemSelected = s)
                    + Pick(typeThree_SecondItem, 7, s => typeThree_SecondItemSelected = s)
                    + Pick(typeThree_ThirdItem, 7, s => typeThree_ThirdItemSelected = s);
                game.recipeType = 3;
                break;
            default:
                return;
        }
        World.Log.Info("level " + level);
        World.Log.Info("Recipe value is :" + recipeValue);
    }

    private int Pick(SceneObject? container, int below, Action<SceneObject> select)
    {
        if (container is null || container.Children.Count < below)
        {
            World.Log.Error($"[CustomerProperties] '{Object.Path}' lacks a recipe container with {below} pictures");
            return 0;
        }
        var picture = container.Child(World.Random.Range(0, below));
        picture.Show();
        select(picture);
        return picture.GetComponent<ItemName>()?.value ?? 0;
    }
}
