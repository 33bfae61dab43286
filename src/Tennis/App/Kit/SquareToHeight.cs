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
    }
}
