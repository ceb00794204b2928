using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vortrak.Game.Content.Pictures;

/// <summary>
/// A region of a picture given by its signed distance: negative inside, positive outside, in pixels.
/// Edges are anti-aliased from the distance, outlines are a band round the zero line, shadows and glows
/// fade with it. Shapes combine (union, cut, intersect), grow and move without losing that. The
/// painter relies on one rule: outside a shape, its distance never grows faster than the point moves
/// (the true distance keeps it), so a block of pixels whose centre is far enough out is passed over whole.
/// </summary>
public abstract class Shape
{
    /// <summary>Distance in pixels from the point to the edge: negative inside.</summary>
    public abstract float Distance(float x, float y);

    /// <summary>Left, top, right and bottom of the pixels the shape may cover.</summary>
    public abstract Vector4 Bounds { get; }

    public static Shape RoundRect(float x, float y, float width, float height, float radius) =>
        new RoundRectShape(x, y, width, height, MathF.Min(radius, MathF.Min(width, height) / 2f));

    public static Shape Rect(float x, float y, float width, float height) => RoundRect(x, y, width, height, 0f);

    public static Shape Circle(float cx, float cy, float radius) => new CircleShape(cx, cy, radius);

    /// <summary>An ellipse (approximate distance, exact edge).</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);

    /// <summary>A band of the given thickness centred on the circle of radius r.</summary>
    public static Shape Ring(float cx, float cy, float radius, float thickness) =>
        new ArcShape(cx, cy, radius, thickness, 0f, 360f);

    /// <summary>
    /// A piece of a ring with square ends, from one angle to another clockwise on screen, in degrees:
    /// 0 points right, 90 down.
    /// </summary>
    public static Shape Arc(float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees) =>
        new ArcShape(cx, cy, radius, thickness, fromDegrees, toDegrees);

    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);

    /// <summary>A line with round ends.</summary>
    public static Shape Line(float ax, float ay, float bx, float by, float width) => new LineShape(new(ax, ay), new(bx, by), width / 2f);

    /// <summary>A regular star of n points.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float turnDegrees = -90f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float a = (turnDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(corners);
    }

    /// <summary>The whole picture, for paints that cover everything.</summary>
    public static Shape Everything(Canvas canvas) => Rect(0, 0, canvas.Width, canvas.Height);

    public Shape Union(Shape other) => Union(this, other);

    /// <summary>All the shapes as one; a point far from a part's box skips that part, so many small parts stay cheap.</summary>
    public static Shape Union(params Shape[] parts)
    {
        var flat = new List<Shape>();
        foreach (var part in parts)
            if (part is UnionShape union) flat.AddRange(union.Parts);
            else flat.Add(part);
        return new UnionShape(flat.ToArray());
    }

    /// <summary>
    /// A shape given by a distance function and the box it lies in: for shapes of their own (a waving
    /// cloth), where an estimate of the distance near the edge is enough.
    /// </summary>
    public static Shape Of(Func<float, float, float> distance, float left, float top, float right, float bottom) =>
        new CustomShape(distance, new Vector4(left, top, right, bottom));

    public Shape Cut(Shape hole) => new Combined(this, hole, Combined.Kind.Cut);
    public Shape Intersect(Shape other) => new Combined(this, other, Combined.Kind.Intersect);

    /// <summary>Grown outwards by d pixels (shrunk for a negative d), corners rounded.</summary>
    public Shape Grow(float d) => new Grown(this, d);

    public Shape Move(float dx, float dy) => new Moved(this, dx, dy, 0f, 0f, 0f);

    /// <summary>Turned clockwise on screen by degrees about a point.</summary>
    public Shape Rotate(float degrees, float cx, float cy) => new Moved(this, 0f, 0f, degrees, cx, cy);

    /// <summary>How far a point lies outside a box: a lower bound of its distance to anything inside.</summary>
    static float BoxDistance(Vector4 box, float x, float y)
    {
        float dx = MathF.Max(MathF.Max(box.X - x, x - box.Z), 0f), dy = MathF.Max(MathF.Max(box.Y - y, y - box.W), 0f);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    sealed class RoundRectShape(float x, float y, float width, float height, float radius) : Shape
    {
        readonly float cx = x + width / 2f, cy = y + height / 2f, hx = width / 2f - radius, hy = height / 2f - radius;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float px, float py)
        {
            float qx = MathF.Abs(px - cx) - hx, qy = MathF.Abs(py - cy) - hy;
            float outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
        }

        public override Vector4 Bounds => new(x, y, x + width, y + height);
    }

    sealed class CircleShape(float cx, float cy, float radius) : Shape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius;
        public override Vector4 Bounds => new(cx - radius, cy - radius, cx + radius, cy + radius);
    }

    sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float u = (x - cx) / rx, v = (y - cy) / ry;
            float k = MathF.Sqrt(u * u + v * v);
            if (k < 1e-6f) return -MathF.Min(rx, ry);
            // The first-order estimate: the level value over its gradient.
            float gu = u / (rx * k), gv = v / (ry * k);
            return (k - 1f) / MathF.Max(MathF.Sqrt(gu * gu + gv * gv), 1e-6f);
        }

        public override Vector4 Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);
    }

    sealed class ArcShape : Shape
    {
        readonly float cx, cy, radius, half, from, span;
        readonly Vector2 fromDirection, toDirection;

        public ArcShape(float cx, float cy, float radius, float thickness, float fromDegrees, float toDegrees)
        {
            this.cx = cx;
            this.cy = cy;
            this.radius = radius;
            half = thickness / 2f;
            span = toDegrees - fromDegrees;
            from = fromDegrees;
            float a0 = fromDegrees * MathF.PI / 180f, a1 = toDegrees * MathF.PI / 180f;
            fromDirection = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            toDirection = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float dx = x - cx, dy = y - cy;
            float ring = MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - radius) - half;
            if (span >= 360f) return ring;
            float angle = MathF.Atan2(dy, dx) * 180f / MathF.PI - from;
            angle -= 360f * MathF.Floor(angle / 360f);
            if (angle <= span) return ring;
            // Outside the sweep: the nearer of the two square ends.
            return MathF.Min(EndDistance(dx, dy, fromDirection), EndDistance(dx, dy, toDirection));
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        float EndDistance(float dx, float dy, Vector2 direction)
        {
            var p = new Vector2(dx, dy);
            float along = Math.Clamp(Vector2.Dot(p, direction), radius - half, radius + half);
            return Vector2.Distance(p, direction * along);
        }

        public override Vector4 Bounds
        {
            get
            {
                float r = radius + half;
                if (span >= 360f) return new(cx - r, cy - r, cx + r, cy + r);
                // The box round the sweep, from points along both of its edges (the ends and every few degrees).
                float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
                for (float t = 0f; ; t = MathF.Min(t + 5f, span))
                {
                    float a = (from + t) * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
                    foreach (float k in new[] { radius - half, r })
                    {
                        minX = MathF.Min(minX, cx + c * k);
                        maxX = MathF.Max(maxX, cx + c * k);
                        minY = MathF.Min(minY, cy + s * k);
                        maxY = MathF.Max(maxY, cy + s * k);
                    }
                    if (t >= span) break;
                }
                // A chord between two samples bulges at most r (1 - cos 2.5 degrees) beyond them.
                float slack = r * 0.001f + 1f;
                return new(minX - slack, minY - slack, maxX + slack, maxY + slack);
            }
        }
    }

    sealed class PolygonShape : Shape
    {
        readonly Vector2[] points;
        readonly Vector4 bounds;

        public PolygonShape(Vector2[] points)
        {
            if (points.Length < 3) throw new ArgumentException("a polygon needs three corners", nameof(points));
            this.points = points;
            var min = points[0];
            var max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            bounds = new Vector4(min.X, min.Y, max.X, max.Y);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            var p = new Vector2(x, y);
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                Vector2 a = points[j], b = points[i], e = b - a, w = p - a;
                float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                best = MathF.Min(best, (w - e * t).LengthSquared());
                if ((a.Y > y) != (b.Y > y) && x < a.X + (y - a.Y) / (b.Y - a.Y) * e.X) inside = !inside;
            }
            float d = MathF.Sqrt(best);
            return inside ? -d : d;
        }

        public override Vector4 Bounds => bounds;
    }

    sealed class LineShape(Vector2 a, Vector2 b, float half) : Shape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            Vector2 e = b - a, w = new Vector2(x, y) - a;
            float t = e.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f) : 0f;
            return (w - e * t).Length() - half;
        }

        public override Vector4 Bounds => new(MathF.Min(a.X, b.X) - half, MathF.Min(a.Y, b.Y) - half, MathF.Max(a.X, b.X) + half, MathF.Max(a.Y, b.Y) + half);
    }

    sealed class Combined(Shape a, Shape b, Combined.Kind kind) : Shape
    {
        public enum Kind { Cut, Intersect }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => kind switch
        {
            Kind.Cut => MathF.Max(a.Distance(x, y), -b.Distance(x, y)),
            _ => MathF.Max(a.Distance(x, y), b.Distance(x, y)),
        };

        public override Vector4 Bounds
        {
            get
            {
                Vector4 p = a.Bounds, q = b.Bounds;
                return kind switch
                {
                    Kind.Cut => p,
                    _ => new(MathF.Max(p.X, q.X), MathF.Max(p.Y, q.Y), MathF.Min(p.Z, q.Z), MathF.Min(p.W, q.W)),
                };
            }
        }
    }

    sealed class UnionShape : Shape
    {
        readonly Vector4[] boxes;
        readonly Vector4 bounds;

        public UnionShape(Shape[] parts)
        {
            Parts = parts;
            boxes = parts.Select(p => p.Bounds).ToArray();
            bounds = boxes[0];
            foreach (var b in boxes) bounds = new(MathF.Min(bounds.X, b.X), MathF.Min(bounds.Y, b.Y), MathF.Max(bounds.Z, b.Z), MathF.Max(bounds.W, b.W));
        }

        public Shape[] Parts { get; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            float best = float.MaxValue;
            for (int i = 0; i < Parts.Length; i++)
                if (BoxDistance(boxes[i], x, y) <= MathF.Max(best, 0f)) best = MathF.Min(best, Parts[i].Distance(x, y));
            return best;
        }

        public override Vector4 Bounds => bounds;
    }

    sealed class CustomShape(Func<float, float, float> distance, Vector4 bounds) : Shape
    {
        public override float Distance(float x, float y) => distance(x, y);
        public override Vector4 Bounds => bounds;
    }

    sealed class Grown(Shape inner, float d) : Shape
    {
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y) => inner.Distance(x, y) - d;

        public override Vector4 Bounds
        {
            get
            {
                var b = inner.Bounds;
                float g = MathF.Max(d, 0f);
                return new(b.X - g, b.Y - g, b.Z + g, b.W + g);
            }
        }
    }

    sealed class Moved : Shape
    {
        readonly Shape inner;
        readonly float dx, dy, cx, cy, cos, sin;

        public Moved(Shape inner, float dx, float dy, float degrees, float cx, float cy)
        {
            this.inner = inner;
            this.dx = dx;
            this.dy = dy;
            this.cx = cx;
            this.cy = cy;
            float a = degrees * MathF.PI / 180f;
            cos = MathF.Cos(a);
            sin = MathF.Sin(a);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public override float Distance(float x, float y)
        {
            // Back into the inner shape's own place: undo the move, then the turn.
            float px = x - dx - cx, py = y - dy - cy;
            return inner.Distance(cx + px * cos + py * sin, cy - px * sin + py * cos);
        }

        public override Vector4 Bounds
        {
            get
            {
                var b = inner.Bounds;
                if (sin == 0f && cos == 1f) return new(b.X + dx, b.Y + dy, b.Z + dx, b.W + dy);
                // The turned box's corners, about the same point.
                float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
                foreach (var (x, y) in new[] { (b.X, b.Y), (b.Z, b.Y), (b.X, b.W), (b.Z, b.W) })
                {
                    float px = x - cx, py = y - cy;
                    float rx = cx + px * cos - py * sin + dx, ry = cy + px * sin + py * cos + dy;
                    minX = MathF.Min(minX, rx);
                    minY = MathF.Min(minY, ry);
                    maxX = MathF.Max(maxX, rx);
                    maxY = MathF.Max(maxY, ry);
                }
                return new(minX, minY, maxX, maxY);
            }
        }
    }
}
