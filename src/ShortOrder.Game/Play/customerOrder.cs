using ShortOrder.Game.Kitchen;

namespace ShortOrder.Game.Play;

/// <summary>The waiting customers' numbers (1..3), earliest arrival first, 0 for an empty place.</summary>
public sealed class customerOrder() : OrderList<customerOrder>(3)
{
    public void addCustomer(int id) => Add(id);

    public void DoneCustomer(int id) => Remove(id);
}
