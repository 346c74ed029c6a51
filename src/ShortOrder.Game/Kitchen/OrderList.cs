using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// A level's fixed row of ids, earliest first, 0 for an empty place, reachable through its class-wide
/// <see cref="instance"/> once it has started. Removing takes out the last place that holds the id (the
/// front place when none does) and closes the gap.
/// </summary>
public abstract class OrderList<TSelf> : Behaviour
    where TSelf : OrderList<TSelf>
{
    private static readonly StaticSlot<TSelf> _instance = new();

    public static TSelf? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public List<int> Order;
    public int counter;

    protected OrderList(int places) => Order = Enumerable.Repeat(0, places).ToList();

    protected override void OnStarted()
    {
        instance = (TSelf)this;
        counter = 0;
    }

    protected void Add(int id)
    {
        if (counter < 0 || counter >= Order.Count)
        {
            World.Log.Error($"[{typeof(TSelf).Name}] Cannot add {id}: all {Order.Count} places are taken");
            return;
        }
        Order[counter] = id;
        counter++;
    }

    protected void Remove(int id)
    {
        var p = Order.LastIndexOf(id);
        if (p < 0)
        {
            p = 0;
        }
        for (var i = p; i < Order.Count - 1; i++)
        {
            Order[i] = Order[i + 1];
        }
        if (Order.Count > 0)
        {
            Order[^1] = 0;
        }
        counter = Math.Max(0, counter - 1);
    }
}
