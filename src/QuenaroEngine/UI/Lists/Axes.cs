using System.Numerics;

namespace UI;

/// <summary>A 2D vector read and written by axis number: 0 horizontal, 1 vertical.</summary>
internal static class Axes
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
