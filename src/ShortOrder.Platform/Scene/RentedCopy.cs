using System.Buffers;

namespace ShortOrder.Platform.Scene;

/// <summary>
/// A copy of a list to walk while the hooks it runs change the list. The copies are rented and given back,
/// as a customer coming to a window shows and starts whole trees in a frame that must allocate nothing.
/// </summary>
internal static class RentedCopy
{
    public static T[] Take<T>(List<T> items, out int count)
    {
        count = items.Count;
        if (count == 0)
        {
            return [];
        }
        var copy = ArrayPool<T>.Shared.Rent(count);
        items.CopyTo(copy);
        return copy;
    }

    /// <summary>Gives a copy back, cleared so the pool holds on to nothing of the scene.</summary>
    public static void Give<T>(T[] copy, int count)
    {
        if (count > 0)
        {
            ArrayPool<T>.Shared.Return(copy, clearArray: true);
        }
    }
}
