namespace UI;

/// <summary>Horizontal alignment of a row of items.</summary>
public enum TextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
