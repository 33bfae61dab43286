using System.Numerics;

namespace Platform.UI;

/// <summary>Short placement calls for building screens in code; each returns the rectangle for chaining.</summary>
public static class RectTransformExtensions
{
    /// <summary>Fills the parent, inset by the margins (canvas units).</summary>
    public static RectTransform Stretch(this RectTransform rt, float left = 0f, float right = 0f, float top = 0f, float bottom = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>Pins the rectangle's pivot to a point of the parent given as fractions (0, 0 bottom-left), with a size and an offset.</summary>
    public static RectTransform Place(this RectTransform rt, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return rt;
    }

    /// <summary>Spans the parent's width at the top (or bottom) edge with a fixed height.</summary>
    public static RectTransform TopBar(this RectTransform rt, float height, float inset = 0f)
    {
        rt.anchorMin = new Vector2(0f, 1f);
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 1f);
        rt.sizeDelta = new Vector2(0f, height);
        rt.anchoredPosition = new Vector2(0f, -inset);
        return rt;
    }

    public static RectTransform BottomBar(this RectTransform rt, float height, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = new Vector2(1f, 0f);
        rt.pivot = new Vector2(0.5f, 0f);
        rt.sizeDelta = new Vector2(0f, height);
        rt.anchoredPosition = new Vector2(0f, inset);
        return rt;
    }

    /// <summary>Adds a layout element with a preferred size; -1 leaves an axis to the content.</summary>
    public static RectTransform Preferred(this RectTransform rt, float width = -1f, float height = -1f, float flexibleWidth = -1f)
    {
        LayoutElement e = rt.gameObject.GetComponent<LayoutElement>() ?? rt.gameObject.AddComponent<LayoutElement>();
        e.preferredWidth = width;
        e.preferredHeight = height;
        e.flexibleWidth = flexibleWidth;
        return rt;
    }
}
