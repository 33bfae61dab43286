using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// Keeps a rectangle a square as high as its parent less <see cref="inset"/> on each side, at the parent's
/// left end (or right end when <see cref="rightAligned"/>): icons and round buttons at the ends of pills
/// and bars. A negative inset lets it stand out of the parent.
/// </summary>
public sealed class SquareToHeight : UIBehaviour, IUpdatable
{
    public bool rightAligned { get; set; }
    public float inset { get; set; }
    /// <summary>
    /// A rectangle stretched over the same parent whose near edge is kept at the square's inner edge: a bar's
    /// value beside its level badge, whatever height the bar is given.
    /// </summary>
    public RectTransform? clearOf { get; set; }

    protected override void OnEnable() => Update();

    public void Update()
    {
        if (rectTransform.parentRect is not { } parent)
            return;
        RectTransform rt = rectTransform;
        float edge = rightAligned ? 1f : 0f;
        float side = MathF.Max(0f, parent.rect.height - 2f * inset);
        rt.anchorMin = new Vector2(edge, 0.5f);
        rt.anchorMax = new Vector2(edge, 0.5f);
        rt.pivot = new Vector2(edge, 0.5f);
        rt.sizeDelta = new Vector2(side, side);
        rt.anchoredPosition = new Vector2(rightAligned ? -inset : inset, 0f);
        if (clearOf is { } other)
            KeepClear(other, inset + side);
    }

    private void KeepClear(RectTransform other, float edge)
    {
        // the offsets are written only when they move: each write lays the text out again
        if (rightAligned && MathF.Abs(other.offsetMax.X + edge) > 0.01f)
            other.offsetMax = new Vector2(-edge, other.offsetMax.Y);
        else if (!rightAligned && MathF.Abs(other.offsetMin.X - edge) > 0.01f)
            other.offsetMin = new Vector2(edge, other.offsetMin.Y);
    }
}
