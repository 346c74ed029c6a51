/*
 * Keeps the arrival queue of the serving windows and publishes itself in a static slot when it
 * starts, so callers reach the current queue without holding the screen.
 */
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>The waiting customers' numbers (1..3), earliest arrival first, 0 for an empty place.</summary>
public sealed class customerOrder : Behaviour
{
    private static readonly StaticSlot<customerOrder> _instance = new();

    public static customerOrder? instance
    {
        get => _instance.Value;
        set => _instance.Value = value;
    }

    public List<int> Order = new() { 0, 0, 0 };
    /// <summary>
    /// Goes by ref to OrderList with the list, so change both only through the two methods below.
    /// </summary>
    public int counter;

    protected override void OnStarted()
    {
        instance = this;
        counter = 0;
    }

    public void addCustomer(int id) => OrderList.Add(Order, ref counter, id, nameof(customerOrder));

    public void DoneCustomer(int id) => OrderList.Remove(Order, ref counter, id);
}
