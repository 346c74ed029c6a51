using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>The plates in the order they were started: 1-based plate ids, 0 for an empty place.</summary>
public sealed class RecipeOrder : Behaviour
{
    private static readonly StaticSlot<RecipeOrder> _instance = new();

    public static RecipeOrder? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public List<int> Order = new() { 0, 0, 0, 0, 0, 0 };
    public int counter;

    protected override void OnStarted()
    {
        instance = this;
        counter = 0;
    }

    public void AddRecipe(int id) => OrderList.Add(Order, ref counter, id, nameof(RecipeOrder));

    public void DoneRecipe(int id) => OrderList.Remove(Order, ref counter, id);

    /// <summary>Empties every place; the counter is left as it is.</summary>
    public void reset()
    {
        for (var i = 0; i < Order.Count; i++)
        {
            Order[i] = 0;
        }
    }
}
