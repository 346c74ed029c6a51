using System.Runtime.InteropServices;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// What is left showing of a frame's objects under the opaque ones drawn above them: each object's rectangle
/// with the covers cut out, as a few upright pieces, so the rasterizer fills no pixel an opaque cover paints
/// again (the wall between and around the window views, the table under the stations). An object that would
/// fall into too many pieces keeps its whole rectangle. Kept lists, so a frame allocates nothing.
/// </summary>
public sealed class VisibleParts
{
    public const int MostPieces = 400;

    private readonly List<CanvasBox> _pieces = new();
    private readonly List<(int Start, int Count)> _ofItem = new();
    private readonly List<CanvasBox> _cutting = new();
    private readonly List<CanvasBox> _next = new();

    /// <summary>Forgets the last frame's pieces; every item of this one is whole until cut.</summary>
    public void Clear(int items)
    {
        _pieces.Clear();
        _ofItem.Clear();
        for (var i = 0; i < items; i++)
        {
            _ofItem.Add((-1, 0));
        }
    }

    /// <summary>Cuts the covers out of an item's rectangle; false (and the item kept whole) where none overlaps or too many pieces would be left.</summary>
    public bool Cut(int item, CanvasBox box, IReadOnlyList<CanvasBox> covers)
    {
        _cutting.Clear();
        _cutting.Add(box);
        var cut = false;
        for (var c = 0; c < covers.Count; c++)
        {
            var cover = covers[c];
            if (!box.Overlaps(cover))
            {
                continue;
            }
            cut = true;
            _next.Clear();
            foreach (var piece in _cutting)
            {
                Subtract(piece, cover, _next);
            }
            if (_next.Count > MostPieces)
            {
                return false;
            }
            _cutting.Clear();
            _cutting.AddRange(_next);
        }
        if (!cut)
        {
            return false;
        }
        _ofItem[item] = (_pieces.Count, _cutting.Count);
        _pieces.AddRange(_cutting);
        return true;
    }

    /// <summary>Whether the item was cut: then only <see cref="Of"/> is drawn of it (nothing, when it is all covered).</summary>
    public bool IsCut(int item) => item >= 0 && item < _ofItem.Count && _ofItem[item].Start >= 0;

    public ReadOnlySpan<CanvasBox> Of(int item)
    {
        var (start, count) = _ofItem[item];
        return CollectionsMarshal.AsSpan(_pieces).Slice(start, count);
    }

    // The parts of a piece outside a cover: the bands above and below it, and beside it between them.
    private static void Subtract(CanvasBox piece, CanvasBox cover, List<CanvasBox> into)
    {
        if (!piece.Overlaps(cover))
        {
            into.Add(piece);
            return;
        }
        if (piece.Top < cover.Top)
        {
            into.Add(piece with { Bottom = cover.Top });
        }
        if (cover.Bottom < piece.Bottom)
        {
            into.Add(piece with { Top = cover.Bottom });
        }
        var top = Math.Max(piece.Top, cover.Top);
        var bottom = Math.Min(piece.Bottom, cover.Bottom);
        if (piece.Left < cover.Left)
        {
            into.Add(new CanvasBox(piece.Left, top, cover.Left, bottom));
        }
        if (cover.Right < piece.Right)
        {
            into.Add(new CanvasBox(cover.Right, top, piece.Right, bottom));
        }
    }
}
