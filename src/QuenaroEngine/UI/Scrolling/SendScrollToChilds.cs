using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>
/// A scroll view that does not move itself but forwards every drag to the scroll views among its
/// children, first making their contents equally wide, so several rows scroll together as one.
/// </summary>
public class SendScrollToChilds : ScrollRect
{
    [NonSerialized] public List<ScrollRect> childs = new();

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        DoForChilds(child => child.OnInitializePotentialDrag(eventData));
        base.OnInitializePotentialDrag(eventData);
    }

    public override void OnBeginDrag(PointerEventData eventData) => DoForChilds(child => child.OnBeginDrag(eventData));
    public override void OnDrag(PointerEventData eventData) => DoForChilds(child => child.OnDrag(eventData));
    public override void OnEndDrag(PointerEventData eventData) => DoForChilds(child => child.OnEndDrag(eventData));

    /// <summary>Back to the left end.</summary>
    public void ResetPositions()
    {
        foreach (ScrollRect child in childs)
            child.horizontalNormalizedPosition = 0f;
    }

    /// <summary>
    /// Finds the child scroll views on first use (active ones, child by child; never refreshed), widens
    /// every content to the widest, then runs the action on each.
    /// </summary>
    public void DoForChilds(Action<ScrollRect> action)
    {
        if (childs.Count == 0)
            foreach (GameObject child in gameObject.children)
                childs.AddRange(child.GetComponentsInChildren<ScrollRect>());
        float width = 0f;
        foreach (ScrollRect child in childs)
            if (child.content is { } content)
                width = MathF.Max(width, content.rectSize.X);
        foreach (ScrollRect child in childs)
        {
            if (child.content is { } content && content.rectSize.X != width)
                content.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
            action(child);
        }
    }
}
