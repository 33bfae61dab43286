/*
 * Stores four whole-unit margins in mutable fields and sums them per axis on each read, so no
 * total goes stale.
 */
namespace Platform.UI;

/// <summary>Inner margins of a layout, in canvas units.</summary>
[Serializable]
public sealed class RectOffset
{
    public int left;
    public int right;
    public int top;
    public int bottom;

    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>
    /// Margins of 3 and 5 give 8; a negative one lowers the sum.
    /// </summary>
    public int horizontal => left + right;
    public int vertical => top + bottom;

    public override string ToString() => $"(left:{left}, right:{right}, top:{top}, bottom:{bottom})";
}
