/*
 * Builds a scrolling column from code, a masked viewport around content that sizes itself to its
 * rows, and offers a chainable helper that sets a rectangle's left and right offsets.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>Layout pieces shared by the training and staff screens.</summary>
public static class ProgressionLayout
{
    /// <summary>A vertical scrolling list filling <paramref name="parent"/>; rows go under the returned content.</summary>
    public static RectTransform ScrollList(GameObject parent, float spacing)
    {
        RectTransform viewport = UIBuilder.Rect(parent, "Viewport").Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        viewport.gameObject.AddComponent<InvisibleGraphic>();
        ScrollRect scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = viewport;

        RectTransform content = UIBuilder.Rect(viewport.gameObject, "Content");
        // Anchored across the top edge with a top pivot, the content takes the viewport's width
        // and grows downwards, so the list starts at its first row.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        VerticalLayoutGroup layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        // Height follows the rows: three of 40 with spacing 10 give 140. Without this it would
        // stay zero, leaving nothing to scroll.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        return content;
    }

    /// <summary>Insets a rectangle's sides by the screen margin.</summary>
    public static RectTransform Inset(this RectTransform rect, float inset = Theme.Margin)
    {
        // Y offsets are kept; X offsets are replaced, so repeated calls don't add up.
        rect.offsetMin = new Vector2(inset, rect.offsetMin.Y);
        rect.offsetMax = new Vector2(-inset, rect.offsetMax.Y);
        return rect;
    }
}
