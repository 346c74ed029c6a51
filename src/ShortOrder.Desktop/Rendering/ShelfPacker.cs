namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page of fixed width in rows ("shelves"): each goes on the first shelf it fits,
/// else on a new shelf below. Tall rectangles first give tight pages; later small ones fill the gaps.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<Shelf> _shelves = new();

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How far down the page the shelves reach.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>The top-left corner for a rectangle of this size, or null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        if (width > Width || height > Height)
        {
            return null;
        }
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (height <= shelf.Height && shelf.Filled + width <= Width)
            {
                _shelves[i] = shelf with { Filled = shelf.Filled + width };
                return (shelf.Filled, shelf.Top);
            }
        }
        if (UsedHeight + height > Height)
        {
            return null;
        }
        _shelves.Add(new Shelf(UsedHeight, height, width));
        var top = UsedHeight;
        UsedHeight += height;
        return (0, top);
    }

    private readonly record struct Shelf(int Top, int Height, int Filled);
}
