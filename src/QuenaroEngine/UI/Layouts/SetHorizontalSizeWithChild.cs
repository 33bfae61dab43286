using Platform;
using Platform.UI;

namespace QuenaroEngine;

/// <summary>When made, takes the height of its first child (the vertical size, whatever the name says).</summary>
public class SetHorizontalSizeWithChild : Component
{
    protected override void Awake()
    {
        if (gameObject.childCount == 0 || gameObject.GetChild(0).GetComponent<RectTransform>() is not { } child)
            return;
        RectTransform? own = GetComponent<RectTransform>();
        if (own is not null && own.sizeDelta.Y != child.sizeDelta.Y)
            own.sizeDelta = own.sizeDelta with { Y = child.sizeDelta.Y };
    }
}
