using ShortOrder.Platform;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// A fixed row of ids, earliest first, 0 for an empty place. Removing takes out the last place that
/// holds the id (the front place when none does) and closes the gap.
/// </summary>
public static class OrderList
{
    public static void Add(List<int> order, ref int counter, int id, string listName)
    {
        if (counter < 0 || counter >= order.Count)
        {
            World.Current.Log.Error($"[{listName}] Cannot add {id}: all {order.Count} places are taken");
            return;
        }
        order[counter] = id;
        counter++;
    }

    public static void Remove(List<int> order, ref int counter, int id)
    {
        var p = order.LastIndexOf(id);
        if (p < 0)
        {
            p = 0;
        }
        for (var i = p; i < order.Count - 1; i++)
        {
            order[i] = order[i + 1];
        }
        if (order.Count > 0)
        {
            order[^1] = 0;
        }
        counter = Math.Max(0, counter - 1);
    }
}
