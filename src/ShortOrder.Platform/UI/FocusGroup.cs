using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>
/// Marks a kitchen station as one of a group the pad's shoulder buttons jump between (the grill, the
/// plates, the drinks): the right shoulder goes to the group of the next <see cref="Order"/>, the left to
/// the one before, round and round.
/// </summary>
public sealed class FocusGroup : Component
{
    public int Order { get; set; }
}
