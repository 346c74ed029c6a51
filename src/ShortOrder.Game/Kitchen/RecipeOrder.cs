namespace ShortOrder.Game.Kitchen;

/// <summary>The plates in the order they were started: 1-based plate ids, 0 for an empty place.</summary>
public sealed class RecipeOrder() : OrderList<RecipeOrder>(6)
{
    public void AddRecipe(int id) => Add(id);

    public void DoneRecipe(int id) => Remove(id);

    /// <summary>Empties every place; the counter is left as it is.</summary>
    public void reset()
    {
        for (var i = 0; i < Order.Count; i++)
        {
            Order[i] = 0;
        }
    }
}
