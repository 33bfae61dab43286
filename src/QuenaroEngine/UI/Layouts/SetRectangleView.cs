using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>Glides its own horizontal position to the x of the value; the first value other than (0, 0) is applied at once.</summary>
public class SetRectangleView : ValueViewBase<Vector2>
{
    // values closer than this (squared, in single precision) count as equal
    private const float SameSquared = 1e-5f * 1e-5f;

    /// <summary>Share of the remaining distance covered per second.</summary>
    public float Speed = 10f;
    [NonSerialized] public Vector2 previousPosition;
    [NonSerialized] public bool hasInitiatedPosition;
    [NonSerialized] private Routine? m_Glide;

    protected override void DoPerformUpdate()
    {
        Vector2 target = value;
        if (!hasInitiatedPosition && !Same(target, Vector2.Zero))
        {
            rectTransform.anchoredPosition = rectTransform.anchoredPosition with { X = target.X };
            hasInitiatedPosition = true;
            previousPosition = target;
        }
        if (Same(target, previousPosition))
            return;
        previousPosition = target;
        // the newer value wins: one glide at a time
        if (m_Glide is not null)
            StopRoutine(m_Glide);
        m_Glide = StartRoutine(UpdateTransform(target, Speed));
    }

    public IEnumerator UpdateTransform(Vector2 mValue, float speed)
    {
        yield return new WaitSeconds(0f);
        RectTransform? rect;
        while ((rect = GetComponent<RectTransform>()) is null)
            yield return new WaitSeconds(0f);
        var target = new Vector2(mValue.X, rect.anchoredPosition.Y);
        while (MathF.Abs(rect.anchoredPosition.X - target.X) > 1f)
        {
            rect.anchoredPosition += (target - rect.anchoredPosition) * Math.Clamp(Time.deltaTime * speed, 0f, 1f);
            yield return new WaitSeconds(Time.deltaTime);
        }
        rect.anchoredPosition = target;
        m_Glide = null;
    }

    private static bool Same(Vector2 a, Vector2 b) => (a - b).LengthSquared() < SameSquared;
}
