/*
 * Holds a rectangle as a corner and a size, and computes the far edges, centre and corners from
 * those four fields on each read. The Contains, Overlaps and Intersect tests compare these derived
 * edges, so they expect width and height not to be negative.
 */
using System.Numerics;

namespace Platform;

/// <summary>An axis-aligned rectangle: position is its minimum corner (bottom-left in UI space, y up).</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>
    /// The size is the difference of the edges and is not reordered: MinMax(2, 3, 10, 8) gives
    /// width 8 and height 5, while swapped edges give negative sizes.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// Setting the position keeps the size, so xMax and yMax move along with it.
    /// </summary>
    public Vector2 position { readonly get => new(x, y); set { x = value.X; y = value.Y; } }
    public Vector2 size { readonly get => new(width, height); set { width = value.X; height = value.Y; } }
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;

    /// <summary>Edges count as inside.</summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= xMin && point.X <= xMax && point.Y >= yMin && point.Y <= yMax;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, although Contains
    /// accepts points on that edge.
    /// </summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>The common part of two rectangles; empty (zero size) when they do not meet.</summary>
    public readonly Rect Intersect(Rect other)
    {
        float x0 = MathF.Max(xMin, other.xMin), y0 = MathF.Max(yMin, other.yMin);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        // (0, 0, 10, 10) with (6, 4, 10, 10) gives edges 6 to 10 and 4 to 10, so (6, 4, 4, 6).
        // Without this check, separate rectangles would yield negative sizes.
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0, 0) : MinMax(x0, y0, x1, y1);
    }

    /// <summary>
    /// Compares the floats exactly, with no tolerance.
    /// </summary>
    public readonly bool Equals(Rect other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override readonly string ToString() => $"(x:{x:0.##}, y:{y:0.##}, width:{width:0.##}, height:{height:0.##})";
}
