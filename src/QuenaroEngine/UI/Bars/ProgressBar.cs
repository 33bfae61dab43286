/*
 * Setting the value only stores it and schedules the bar; PerformUpdate later turns it into a
 * progress with CalculateProgress and hands that to ApplyProgress, which sets the rectangle's
 * anchors. Subclasses can override either step.
 */
using System.Numerics;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>Sizes a fill rectangle across its parent from a progress, normally 0..1 (not clamped: 1.5 overflows).</summary>
public class ProgressBar : UIBehaviour, IValueView<float>, _Scheduler.IUpdatable
{
    public RectTransform? m_ProgressRect;
    public float m_Value;
    protected DrivenRectTransformTracker m_Tracker;

    public virtual float value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            Scheduler.Schedule(this);
        }
    }

    /// <summary>
    /// PerformUpdate relies on this check, since ApplyProgress uses the rectangle without testing
    /// it.
    /// </summary>
    public override bool IsActive() => base.IsActive() && m_ProgressRect;

    public virtual void PerformUpdate()
    {
        if (IsActive())
            ApplyProgress(CalculateProgress(m_Value));
    }

    protected virtual float CalculateProgress(float value) => value;

    protected virtual void ApplyProgress(float progress)
    {
        m_ProgressRect!.anchorMin = Vector2.Zero;
        m_ProgressRect.anchorMax = new Vector2(progress, 1f);
        m_Tracker.Add(this, m_ProgressRect, DrivenTransformProperties.Anchors);
    }

    /// <summary>
    /// PerformUpdate skips an inactive bar, so enabling asks for a refresh.
    /// </summary>
    protected override void OnEnable() => Scheduler.Schedule(this);
}
