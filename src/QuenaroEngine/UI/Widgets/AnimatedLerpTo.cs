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

    /// <summary>The same move to another target (the curves shared), for a rectangle of its own.</summary>
    public AnimatedLerpData To(Vector3 target) => new() { durationSeconds = durationSeconds, m_CurveX = m_CurveX, m_CurveY = m_CurveY, m_TargetPosition = target };
}

/// <summary>
/// Moves its rectangle along the curves of each new value. A new value takes over from the move under way, from where
/// the rectangle stands: two moves never pull it apart, and the last one decides where it ends.
/// </summary>
public sealed class AnimatedLerpTo : ValueViewBase<AnimatedLerpData?>
{
    public RectTransform? m_RectTransform;
    private Routine? m_Move;

    protected override void Awake() => m_RectTransform = rectTransform;

    protected override void DoPerformUpdate()
    {
        if (value is not null)
            LerpToPos();
    }

    public void LerpToPos()
    {
        StopRoutine(m_Move);
        m_Move = StartRoutine(Move(value!));
    }

    // each move keeps its own value, and ends at its duration even where its curves stop short of 1
    private IEnumerator Move(AnimatedLerpData data)
    {
        var stopwatch = new EngineStopwatch();
        stopwatch.Start();
        float duration = data.durationSeconds * 1000f;
        Vector2 start = m_RectTransform!.anchoredPosition;
        var target = new Vector2(data.m_TargetPosition.X, data.m_TargetPosition.Y);
        Vector2 path = target - start;
        float t = 0f;
        while (t < 1f && Vector2.Distance(m_RectTransform.anchoredPosition, target) > 1f)
        {
            t = duration > 0f ? stopwatch.ElapsedMilliseconds / duration : 1f;
            m_RectTransform.anchoredPosition = start + new Vector2(data.m_CurveX.Evaluate(t) * path.X, data.m_CurveY.Evaluate(t) * path.Y);
            yield return WaitEndOfFrame.Instance;
        }
        m_RectTransform.anchoredPosition = target;
        m_Move = null;
    }
}
