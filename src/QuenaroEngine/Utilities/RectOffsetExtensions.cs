using Platform.UI;

namespace QuenaroEngine;

public static class RectOffsetExtensions
{
    /// <summary>One side of the padding by number, going round from the top: 0 top, 1 right, 2 bottom, 3 left; -1 for any other.</summary>
    public static int GetAxis(this RectOffset rect, int axis) => axis switch
    {
        0 => rect.top,
        1 => rect.right,
        2 => rect.bottom,
        3 => rect.left,
        _ => -1,
    };
}
