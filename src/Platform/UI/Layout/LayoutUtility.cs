/*
 * Answers what size an object wants by choosing among its enabled ILayoutElement components. The
 * axis methods pass 0 to the width and any other value to the height, and all end in
 * GetLayoutProperty with a default of 0. Nothing is recalculated here, so results are only as
 * fresh as the last calculation of those elements.
 */
namespace Platform.UI;

/// <summary>Reads the sizes the layout elements of an object report (canvas units).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.minWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.minHeight, 0f);
    public static float GetFlexibleWidth(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => GetLayoutProperty(rect, static e => e.flexibleHeight, 0f);

    /// <summary>Never below the minimum width.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, static e => e.minWidth, 0f), GetLayoutProperty(rect, static e => e.preferredWidth, 0f));

    /// <summary>
    /// The two lookups choose their winners separately, possibly from different components. A
    /// minimum of 40 with a preferred height of 30 gives 40.
    /// </summary>
    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetLayoutProperty(rect, static e => e.minHeight, 0f), GetLayoutProperty(rect, static e => e.preferredHeight, 0f));

    /// <summary>
    /// The value of the highest-priority enabled element that gives one (negative means "no value");
    /// among equal priorities the largest value wins; <paramref name="defaultValue"/> when none gives any.
    /// </summary>
    public static float GetLayoutProperty(RectTransform rect, Func<ILayoutElement, float> property, float defaultValue)
    {
        List<ILayoutElement> elements = ListPool<ILayoutElement>.Get();
        rect.gameObject.GetComponents(elements);
        float value = defaultValue;
        int bestPriority = int.MinValue;
        foreach (ILayoutElement e in elements)
        {
            if (e is Component c && !c.isActiveAndEnabled)
                continue;
            float v = property(e);
            // Skipped before priorities are compared, so an element without a value cannot block a
            // lower one: -1 at priority 1 and 120 at priority 0 give 120.
            if (v < 0f)
                continue;
            int priority = e.layoutPriority;
            // A higher priority replaces the value even with a smaller one; size decides only
            // between equals, which makes the result independent of component order.
            if (priority > bestPriority)
            {
                value = v;
                bestPriority = priority;
            }
            else if (priority == bestPriority && v > value)
                value = v;
        }
        ListPool<ILayoutElement>.Release(elements);
        return value;
    }
}
