namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Places rectangles on a page of fixed width by its skyline: the top edge of what is placed so far, as runs
/// of equal height across the page. Each rectangle goes where its bottom edge ends highest up (then furthest
/// left), resting on the skyline, so short pictures fill in beside tall ones instead of leaving a gap below.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<Run> _skyline = new();

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        _skyline.Add(new Run(0, 0, width));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How far down the page the placed rectangles reach.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>The top-left corner for a rectangle of this size, or null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        if (width > Width || height > Height)
        {
            return null;
        }
        var best = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var x = _skyline[i].X;
            if (x + width > Width)
            {
                break;
            }
            var top = Resting(i, width);
            if (top + height <= Height && top < bestTop)
            {
                best = i;
                bestTop = top;
            }
        }
        if (best < 0)
        {
            return null;
        }
        var left = _skyline[best].X;
        Raise(left, width, bestTop + height);
        UsedHeight = Math.Max(UsedHeight, bestTop + height);
        return (left, bestTop);
    }

    /// <summary>How low a rectangle starting at run <paramref name="first"/> rests: the highest skyline under its width.</summary>
    private int Resting(int first, int width)
    {
        var right = _skyline[first].X + width;
        var top = 0;
        for (var i = first; i < _skyline.Count && _skyline[i].X < right; i++)
        {
            top = Math.Max(top, _skyline[i].Y);
        }
        return top;
    }

    /// <summary>Sets the skyline between two edges to a new height, cutting the runs it covers.</summary>
    private void Raise(int left, int width, int y)
    {
        var right = left + width;
        var runs = new List<Run>(_skyline.Count + 2);
        foreach (var run in _skyline)
        {
            var end = run.X + run.Width;
            if (end <= left || run.X >= right)
            {
                runs.Add(run);
                continue;
            }
            if (run.X < left)
            {
                runs.Add(run with { Width = left - run.X });
            }
            if (end > right)
            {
                runs.Add(new Run(right, run.Y, end - right));
            }
        }
        runs.Add(new Run(left, y, width));
        runs.Sort((a, b) => a.X.CompareTo(b.X));
        _skyline.Clear();
        foreach (var run in runs)
        {
            if (_skyline.Count > 0 && _skyline[^1].Y == run.Y)
            {
                _skyline[^1] = _skyline[^1] with { Width = _skyline[^1].Width + run.Width };
            }
            else
            {
                _skyline.Add(run);
            }
        }
    }

    private readonly record struct Run(int X, int Y, int Width);
}
