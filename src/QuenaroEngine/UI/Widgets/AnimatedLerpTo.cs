using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine;

/// <summary>A move to a target along two curves (x and y, evaluated from 0 to 1) over a duration.</summary>
public sealed class AnimatedLerpData
{
    /// <summary>Seconds of real time.</summary>
    public float durationSeconds = 1f;
    public AnimationCurve m_CurveX = new();
    public AnimationCurve m_CurveY = new();
    public Vector3 m_TargetPosition;
}

/// <summary>Moves its rectangle along the curves of each new value; a new value adds a move, it does not stop one.</summary>
public sealed class AnimatedLerpTo : ValueViewBase<AnimatedLerpData?>
{
    public RectTransform? m_RectTransform;

    protected override void Awake() => m_RectTransform = rectTransform;

    protected override void DoPerformUpdate()
    {
        if (value is not null)
            LerpToPos();
    }

    public void LerpToPos() => StartRoutine(Move(value!.durationSeconds));

    private IEnumerator Move(float durationSeconds)
    {
        var stopwatch = new EngineStopwatch();
        stopwatch.Start();
        float duration = durationSeconds * 1000f;
        Vector2 start = m_RectTransform!.anchoredPosition;
        AnimatedLerpData data = value!;
        var path = new Vector2(data.m_TargetPosition.X, data.m_TargetPosition.Y) - start;
        while (Vector3.Distance(new Vector3(m_RectTransform.anchoredPosition, 0f), value!.m_TargetPosition) > 1f)
        {
            float t = duration > 0f ? stopwatch.ElapsedMilliseconds / duration : 1f;
            m_RectTransform.anchoredPosition = start + new Vector2(data.m_CurveX.Evaluate(t) * path.X, data.m_CurveY.Evaluate(t) * path.Y);
            yield return WaitEndOfFrame.Instance;
        }
        stopwatch.Stop();
        stopwatch.Reset();
        m_RectTransform.anchoredPosition = new Vector2(value!.m_TargetPosition.X, value.m_TargetPosition.Y);
    }
}
