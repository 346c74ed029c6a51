using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>Starts a drawing layer: this object and everything below it draw at this order.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }
}
