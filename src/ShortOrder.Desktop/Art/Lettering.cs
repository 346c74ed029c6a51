using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// Painted capital letters for the few words that are part of a picture ("NEW", "CLOSED", "BURGERS"), drawn as
/// round-ended strokes on a small grid so they look hand-lettered at any size.
/// </summary>
public static class Lettering
{
    // Strokes per letter as polylines on a grid 0..4 wide and 0..6 high (y down).
    private static readonly Dictionary<char, float[][]> Strokes = new()
    {
        ['A'] = [[0, 6, 2, 0, 4, 6], [0.8f, 3.8f, 3.2f, 3.8f]],
        ['B'] = [[0, 3, 0, 0, 3, 0, 4, 0.8f, 4, 2.2f, 3, 3, 0, 3, 0, 6, 3, 6, 4, 5.2f, 4, 3.8f, 3, 3]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.5f, 2.4f, 3.5f]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['U'] = [[0, 0, 0, 5, 1, 6, 3, 6, 4, 5, 4, 0]],
        ['C'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5]],
        ['D'] = [[0, 0, 0, 6, 2.5f, 6, 4, 4.5f, 4, 1.5f, 2.5f, 0, 0, 0]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['W'] = [[0, 0, 1, 6, 2, 2.5f, 3, 6, 4, 0]],
    };

    /// <summary>Paints a word centred on (cx, cy) with letters of the given height.</summary>
    public static void Word(Painter p, string word, float cx, float cy, float height, Rgba colour)
    {
        var unit = height / 6;
        var thickness = unit * 0.6f;
        var advance = unit * 5.6f;
        var width = (word.Length * advance) - (unit * 1.6f);
        var x = cx - (width / 2);
        var top = cy - (height / 2);
        foreach (var c in word)
        {
            if (Strokes.TryGetValue(c, out var strokes))
            {
                foreach (var line in strokes)
                {
                    for (var i = 0; i + 3 < line.Length; i += 2)
                    {
                        p.Flat(Shape.Capsule(x + (line[i] * unit), top + (line[i + 1] * unit), x + (line[i + 2] * unit), top + (line[i + 3] * unit), thickness), colour);
                    }
                }
            }
            x += advance;
        }
    }
}
