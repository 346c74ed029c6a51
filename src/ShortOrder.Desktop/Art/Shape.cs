using System.Numerics;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// A region of the picture given by its signed distance: negative inside, positive outside, in picture
/// units. Distances make edges smooth at any scale and make outlines and rounded corners one subtraction.
/// </summary>
public abstract class Shape
{
    /// <summary>The box outside of which the distance is surely positive.</summary>
    public abstract (Vector2 Min, Vector2 Max) Bounds { get; }

    /// <summary>
    /// The result has to be a length in picture units, not just a sign: Painter multiplies it by
    /// its scale for edge coverage and subtracts the outline width from it.
    /// </summary>
    public abstract float Distance(Vector2 p);

    /// <summary>
    /// Equal radii send Round down its exact circle branch.
    /// </summary>
    public static Shape Circle(float cx, float cy, float r) => new Round(new Vector2(cx, cy), new Vector2(r, r));

    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new Round(new Vector2(cx, cy), new Vector2(rx, ry));

    /// <summary>A box from its top-left corner and size with corners rounded by <paramref name="radius"/>.</summary>
    public static Shape Box(float x, float y, float w, float h, float radius = 0) =>
        new RoundedBox(new Vector2(x + (w / 2), y + (h / 2)), new Vector2(w / 2, h / 2), Math.Min(radius, Math.Min(w, h) / 2));

    /// <summary>A thick line with round ends.</summary>
    public static Shape Capsule(float x1, float y1, float x2, float y2, float r) => new Segment(new Vector2(x1, y1), new Vector2(x2, y2), r);

    /// <summary>A polygon from x, y pairs, its corners rounded by <paramref name="radius"/>.</summary>
    public static Shape Polygon(float radius, params float[] xy)
    {
        // Needs at least one pair, as Poly starts from its first point. A leftover odd value is
        // ignored: seven numbers give three points.
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(xy[2 * i], xy[(2 * i) + 1]);
        }
        return new Poly(points, radius);
    }

    /// <summary>A star with <paramref name="points"/> tips around a centre, the first tip straight up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float radius = 0)
    {
        // Each tip brings one outer and one inner corner, and each corner takes two numbers.
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards, and moves half a tip
            // at a time: with five points -90, -54, -18 and so on. Even steps are tips, odd ones
            // the notches between them.
            var angle = (-Math.PI / 2) + (i * Math.PI / points);
            var r = i % 2 == 0 ? outer : inner;
            xy[2 * i] = cx + (float)(Math.Cos(angle) * r);
            xy[(2 * i) + 1] = cy + (float)(Math.Sin(angle) * r);
        }
        return Polygon(radius, xy);
    }

    /// <summary>Rays from a centre out to <paramref name="reach"/>, each <paramref name="spread"/> degrees wide, the first straight up.</summary>
    public static Shape Sunburst(float cx, float cy, int rays, float spread, float reach) => new Rays(new Vector2(cx, cy), rays, spread * MathF.PI / 180, reach);

    public Shape Union(Shape other) => new Combined(this, other, CombineKind.Union);

    public Shape Intersect(Shape other) => new Combined(this, other, CombineKind.Intersect);

    public Shape Subtract(Shape other) => new Combined(this, other, CombineKind.Subtract);

    /// <summary>The shape grown (positive) or shrunk (negative) by an amount.</summary>
    public Shape Grow(float amount) => new Offset(this, amount);

    /// <summary>A band of the given thickness along the shape's edge.</summary>
    public Shape Ring(float thickness) => new Band(this, thickness / 2);

    /// <summary>The shape scaled by <paramref name="zoom"/> about the origin, then moved by an offset.</summary>
    public Shape Place(Vector2 offset, float zoom) => new Placed(this, offset, zoom);

    /// <summary>The shape turned by <paramref name="degrees"/> around a point.</summary>
    public Shape Rotate(float degrees, float cx, float cy) => new Turned(this, degrees * MathF.PI / 180, new Vector2(cx, cy));

    private sealed class Round(Vector2 centre, Vector2 radii) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => (centre - radii, centre + radii);

        public override float Distance(Vector2 p)
        {
            var d = p - centre;
            if (radii.X == radii.Y)
            {
                // Exact for a circle, and spares it the ellipse estimate below.
                return d.Length() - radii.X;
            }
            // Distance to an ellipse, corrected by the gradient so the edge stays one pixel soft all round.
            var k0 = (d / radii).Length();
            var k1 = (d / (radii * radii)).Length();
            // At the centre k1 is 0 and the division would fail, so the shorter radius is used as
            // the depth. Elsewhere, with radii (4, 2) and a point 6 to the right, k0 is 1.5 and k1
            // is 0.375, giving 1.5 x 0.5 / 0.375 = 2.
            return k1 < 1e-6f ? -Math.Min(radii.X, radii.Y) : k0 * (k0 - 1) / k1;
        }
    }

    private sealed class RoundedBox(Vector2 centre, Vector2 half, float radius) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => (centre - half, centre + half);

        public override float Distance(Vector2 p)
        {
            // Folds the point into one quadrant and measures from the box shrunk by the radius.
            // With half size (10, 5), radius 2 and a point 13 to the right of the centre, q is (5,
            // -3).
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            // The first term counts outside the shrunk box, the second inside it; taking off the
            // radius rounds the corners. For q = (5, -3) this is 5 + 0 - 2 = 3.
            return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - radius;
        }
    }

    private sealed class Segment(Vector2 a, Vector2 b, float r) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => (Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r));

        public override float Distance(Vector2 p)
        {
            var pa = p - a;
            var ba = b - a;
            // Position of the nearest point along the line, held to 0..1 so the ends come out
            // round. The small floor avoids dividing by zero when both ends coincide, and the
            // shape is then a circle.
            var h = Math.Clamp(Vector2.Dot(pa, ba) / Math.Max(Vector2.Dot(ba, ba), 1e-6f), 0, 1);
            return (pa - (ba * h)).Length() - r;
        }
    }

    private sealed class Poly(Vector2[] points, float radius) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var min = points[0];
                var max = points[0];
                foreach (var p in points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                // The rounding grows the polygon past its corners.
                return (min - new Vector2(radius), max + new Vector2(radius));
            }
        }

        public override float Distance(Vector2 p)
        {
            var d = Vector2.DistanceSquared(p, points[0]);
            var sign = 1f;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
            {
                var e = points[j] - points[i];
                var w = p - points[i];
                var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / Math.Max(Vector2.Dot(e, e), 1e-6f), 0, 1));
                d = Math.Min(d, Vector2.Dot(b, b));
                var c1 = p.Y >= points[i].Y;
                var c2 = p.Y < points[j].Y;
                var c3 = (e.X * w.Y) > (e.Y * w.X);
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    sign = -sign;
                }
            }
            return (sign * MathF.Sqrt(d)) - radius;
        }
    }

    private enum CombineKind
    {
        Union,
        Intersect,
        Subtract,
    }

    private sealed class Combined(Shape a, Shape b, CombineKind kind) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var (aMin, aMax) = a.Bounds;
                var (bMin, bMax) = b.Bounds;
                // Cutting never enlarges the first shape, so Subtract keeps its box.
                return kind switch
                {
                    CombineKind.Union => (Vector2.Min(aMin, bMin), Vector2.Max(aMax, bMax)),
                    CombineKind.Intersect => (Vector2.Max(aMin, bMin), Vector2.Min(aMax, bMax)),
                    _ => (aMin, aMax),
                };
            }
        }

        /// <summary>
        /// The nearer shape wins in a union, and a point must be inside both for an intersection.
        /// Negating b swaps its inside and outside, which turns subtraction into an intersection
        /// with everything but b.
        /// </summary>
        public override float Distance(Vector2 p) => kind switch
        {
            CombineKind.Union => Math.Min(a.Distance(p), b.Distance(p)),
            CombineKind.Intersect => Math.Max(a.Distance(p), b.Distance(p)),
            _ => Math.Max(a.Distance(p), -b.Distance(p)),
        };
    }

    private sealed class Offset(Shape inner, float amount) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var (min, max) = inner.Bounds;
                // Shrinking leaves the box as it is: still large enough, though no longer tight.
                var grow = new Vector2(Math.Max(amount, 0));
                return (min - grow, max + grow);
            }
        }

        public override float Distance(Vector2 p) => inner.Distance(p) - amount;
    }

    private sealed class Band(Shape inner, float half) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var (min, max) = inner.Bounds;
                return (min - new Vector2(half), max + new Vector2(half));
            }
        }

        /// <summary>
        /// With Ring(7), half is 3.5: a point 3 from the edge on either side gives -0.5 and is
        /// inside, one at 4 gives 0.5 and is outside.
        /// </summary>
        public override float Distance(Vector2 p) => Math.Abs(inner.Distance(p)) - half;
    }

    private sealed class Rays(Vector2 centre, int count, float spread, float reach) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds => (centre - new Vector2(reach), centre + new Vector2(reach));

        public override float Distance(Vector2 p)
        {
            var d = p - centre;
            var r = d.Length();
            var step = MathF.Tau / count;
            // Swapped arguments and a negated y make 0 point straight up, with angles growing
            // clockwise.
            var angle = MathF.Atan2(d.X, -d.Y);
            // Angle to the nearest ray's middle. With 18 rays the step is 20 degrees, so 47
            // degrees rounds to the ray at 40 and is 7 off.
            var off = MathF.Abs(angle - (MathF.Round(angle / step) * step));
            // Arc distance from the ray's edge; good enough for soft edges far from the centre.
            return Math.Max((off - (spread / 2)) * r, r - reach);
        }
    }

    private sealed class Placed(Shape inner, Vector2 offset, float zoom) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var (min, max) = inner.Bounds;
                return ((min * zoom) + offset, (max * zoom) + offset);
            }
        }

        /// <summary>
        /// Asks the inner shape in its own units, then scales the answer back so outlines and edges
        /// keep their width. Zoom has to be above 0. For a circle of radius 5 with zoom 2 and
        /// offset (10, 0), the point (24, 0) becomes (7, 0), and 2 x 2 = 4.
        /// </summary>
        public override float Distance(Vector2 p) => inner.Distance((p - offset) / zoom) * zoom;
    }

    private sealed class Turned(Shape inner, float radians, Vector2 pivot) : Shape
    {
        public override (Vector2 Min, Vector2 Max) Bounds
        {
            get
            {
                var (min, max) = inner.Bounds;
                // The farthest corner from the pivot gives a square that holds at any angle. A 20
                // x 10 box turned about its centre gets a reach of about 11.2, so its gradient
                // runs over some 22 units.
                var reach = Math.Max(Math.Max((min - pivot).Length(), (max - pivot).Length()),
                    Math.Max((new Vector2(min.X, max.Y) - pivot).Length(), (new Vector2(max.X, min.Y) - pivot).Length()));
                return (pivot - new Vector2(reach), pivot + new Vector2(reach));
            }
        }

        public override float Distance(Vector2 p)
        {
            // Turns the point backwards instead of the shape forwards; on screen, positive degrees
            // therefore turn clockwise.
            var (sin, cos) = MathF.SinCos(-radians);
            var d = p - pivot;
            return inner.Distance(pivot + new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos)));
        }
    }
}
