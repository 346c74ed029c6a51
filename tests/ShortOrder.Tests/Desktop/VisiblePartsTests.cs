using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

/// <summary>Of an object under opaque covers only the parts that show are drawn: every such pixel once, none a cover paints.</summary>
public sealed class VisiblePartsTests
{
    private static readonly CanvasBox Wall = new(0, 50, 1280, 380);

    // The level's three window views over the wall, and a cover that reaches past the wall's edge.
    private static readonly CanvasBox[] Windows = [new(35, 87, 405, 337), new(455, 87, 825, 337), new(875, 87, 1245, 337)];

    [Fact]
    public void The_wall_is_cut_to_what_shows_around_the_windows()
    {
        var parts = new VisibleParts();
        parts.Clear(3);
        CanvasBox[] covers = [.. Windows, new(-40, 300, 100, 420)];

        Assert.True(parts.Cut(1, Wall, covers));

        var pieces = parts.Of(1).ToArray();
        Assert.False(parts.IsCut(0));
        Assert.All(pieces, p => Assert.DoesNotContain(covers, c => c.Overlaps(p)));
        Assert.All(pieces, p => Assert.True(p.Left >= Wall.Left && p.Right <= Wall.Right && p.Top >= Wall.Top && p.Bottom <= Wall.Bottom));
        for (var i = 0; i < pieces.Length; i++)
        {
            Assert.DoesNotContain(pieces[(i + 1)..], q => q.Overlaps(pieces[i]));
        }
        // The last cover takes 100 × 80 of the wall, less the corner it shares with the first window.
        var shown = (Wall.Width * Wall.Height) - Windows.Sum(w => w.Width * w.Height) - (100 * 80) + (65 * 37);
        Assert.Equal(shown, pieces.Sum(p => p.Width * p.Height), 0.01);
    }

    public static TheoryData<string, CanvasBox[]> Whole => new()
    {
        { "no cover overlaps it", [new(0, 400, 1280, 720)] },
        { "it would fall into too many pieces", [.. Enumerable.Range(0, VisibleParts.MostPieces).Select(i => new CanvasBox(10 + (i % 200 * 6), 60 + (i / 200 * 160) + (i % 20 * 6), 14 + (i % 200 * 6), 68 + (i / 200 * 160) + (i % 20 * 6)))] },
    };

    [Theory]
    [MemberData(nameof(Whole))]
    public void An_object_stays_whole_when(string why, CanvasBox[] covers)
    {
        var parts = new VisibleParts();
        parts.Clear(1);

        Assert.False(parts.Cut(0, Wall, covers), why);
        Assert.False(parts.IsCut(0));
    }
}
