namespace Platform.UI;

/// <summary>
/// Something that reports sizes to the layout. The inputs are computed horizontally for the whole tree
/// first, then vertically, so a height may depend on a width already placed.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    /// <summary>Among the elements of one object, the highest priority that gives a value (not negative) wins.</summary>
    int layoutPriority { get; }
}

/// <summary>Something that sets rectangles during a layout pass: horizontally for the whole tree, then vertically.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that places its children.</summary>
public interface ILayoutGroup : ILayoutController { }

/// <summary>A controller that sizes its own rectangle; runs before the groups of the same object.</summary>
public interface ILayoutSelfController : ILayoutController { }

/// <summary>An object whose ignore flag takes it out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
