using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>Moves its rectangle towards the value by <see cref="speed"/> percent of the remaining distance each frame.</summary>
public sealed class LerpTo : ValueViewBase<Vector3>
{
    /// <summary>Percent of the remaining distance per frame; 0 never arrives.</summary>
    public float speed = 0.1f;
    public RectTransform? m_RectTransform;

    protected override void Awake() => m_RectTransform = rectTransform;

    protected override void DoPerformUpdate()
    {
        if (value != Vector3.Zero)
            LerpToPos();
    }

    public void LerpToPos() => StartRoutine(Move());

    private IEnumerator Move()
    {
        while (Vector3.Distance(new Vector3(m_RectTransform!.anchoredPosition, 0f), value) > 1f)
        {
            Vector2 target = new(value.X, value.Y);
            m_RectTransform.anchoredPosition += (target - m_RectTransform.anchoredPosition) * Math.Clamp(speed / 100f, 0f, 1f);
            yield return WaitEndOfFrame.Instance;
        }
        m_RectTransform.anchoredPosition = new Vector2(value.X, value.Y);
    }
}
