namespace Platform.UI;

/// <summary>Whether lines wrap at the rectangle's width or run past it.</summary>
public enum HorizontalWrapMode { Wrap = 0, Overflow = 1 }

/// <summary>Whether lines below the rectangle's bottom are dropped or drawn past it.</summary>
public enum VerticalWrapMode { Truncate = 0, Overflow = 1 }
