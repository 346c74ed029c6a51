using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The outline of a rectangle filled clockwise from the top by an amount: the centre, the top middle,
/// the corners passed so far and the point where the sweep ends, as a fan of triangles around the centre.
/// </summary>
public static class RadialFill
{
    /// <summary>Most points a fan can have: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the fan's points, relative to the centre, for a rectangle of half size <paramref name="half"/>.</summary>
    public static int Fan(Vector2 half, float amount, Span<Vector2> points)
    {
        var count = 0;
        points[count++] = Vector2.Zero;
        if (amount <= 0)
        {
            return 1;
        }
        points[count++] = new Vector2(0, -half.Y);
        var sweep = Math.Min(amount, 1f) * MathF.Tau;
        var corner = MathF.Atan2(half.X, half.Y);
        // Angles of the corners measured clockwise from straight up, in the order the sweep meets them.
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        Span<Vector2> cornerPoints = [new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y), new(-half.X, -half.Y)];
        for (var i = 0; i < 4; i++)
        {
            if (corners[i] < sweep)
            {
                points[count++] = cornerPoints[i];
            }
        }
        points[count++] = Edge(half, sweep);
        return count;
    }

    /// <summary>Where a ray from the centre at an angle clockwise from straight up leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var tx = MathF.Abs(direction.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(direction.X);
        var ty = MathF.Abs(direction.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(direction.Y);
        return direction * Math.Min(tx, ty);
    }
}
