using System.Collections;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// How much of a time limit has gone, as a fill, with the time left and the duration pushed into time-span views.
/// It refreshes every <see cref="m_UpdateDelay"/> seconds while enabled and raises its completion event once per
/// passage to complete.
/// </summary>
public sealed class TimeLimitProgressBar : UIBehaviour, IValueView<TimeLimit>, _Scheduler.IUpdatable
{
    public RectTransform? m_ProgressRect;
    public RectTransform? m_TimeLeftTimeSpanView;
    public RectTransform? m_DurationTimeSpanView;
    public RectTransform?[]? m_TimeLeftTimeSpanViews;
    /// <summary>Seconds between two refreshes.</summary>
    public float m_UpdateDelay = 1f;
    public bool m_UseLocalTime;
    public bool m_UseUnsacalledTime;
    public bool m_ResetOnEnable;
    public bool m_InverseProgressRect;
    public bool m_EnableStartTimer;
    public bool m_OnStartTimerDone;
    public EngineEvent m_OnStartTimer = new();
    public EngineEvent m_OnTimeUpdateLoopFinished = new();
    public EngineEvent m_OnTimeLimitCompleteEvent = new();
    public TimeLimit m_Value;
    private DrivenRectTransformTracker m_Tracker;
    public float previousPercent;
    private Routine? m_Update_Coroutine;
    private object? m_Wait;

    public bool UseLocalTime { get => m_UseLocalTime; set => m_UseLocalTime = value; }

    public TimeLimit value
    {
        get => m_Value;
        set
        {
            m_Value = value;
            Scheduler.Schedule(this);
        }
    }

    /// <summary>Takes the new limit without a refresh: the running routine shows it at its next tick.</summary>
    public void ChangeTimeLimit(TimeLimit timeLimit) => m_Value = timeLimit;

    public override bool IsActive() => base.IsActive() && m_ProgressRect;

    /// <summary>
    /// The refresh a new limit asks for. A bar enabled before it had its fill stopped its routine at once: it starts
    /// ticking now instead, its first step being this refresh.
    /// </summary>
    public void PerformUpdate()
    {
        if (m_Update_Coroutine is not { finished: false } && IsActive())
            m_Update_Coroutine = Scheduler.ScheduleCoroutine(UpdateLoop());
        else
            UpdateGUI();
    }

    public void UpdateGUI()
    {
        if (!m_Value.isInitialized)
        {
            SetFill(0f);
            return;
        }
        DateTime now = m_UseLocalTime ? SystemClock.Now : SystemClock.UtcNow;
        TimeSpan timeLeft = TimeSpan.Zero, duration = TimeSpan.Zero;
        float progress = 0f;
        if (m_Value.startDate < now && now <= m_Value.endDate)
        {
            duration = m_Value.endDate - m_Value.startDate;
            timeLeft = m_Value.endDate - now - TimeSpan.FromSeconds(m_Value.secondToReduce);
            progress = duration.Ticks < 1 ? 0f : 1f - timeLeft.Ticks / (float)duration.Ticks;
        }
        else if (now > m_Value.endDate)
        {
            progress = 1f;
            if (previousPercent != 1f)
                m_OnTimeLimitCompleteEvent.Invoke();
        }
        UIHelpers.SetViewValue(m_TimeLeftTimeSpanView, timeLeft);
        UIHelpers.SetViewValue(m_DurationTimeSpanView, duration);
        previousPercent = progress;
        SetFill(m_InverseProgressRect ? 1f - progress : progress);
        UIHelpers.SetViewValue(m_TimeLeftTimeSpanViews, timeLeft);
    }

    protected override void OnEnable()
    {
        if (m_ResetOnEnable)
            m_Value = default;
        m_OnStartTimerDone = false;
        m_Update_Coroutine = Scheduler.ScheduleCoroutine(UpdateLoop());
    }

    protected override void OnDisable()
    {
        Scheduler.StopCoroutine(m_Update_Coroutine);
        m_Update_Coroutine = null;
    }

    private void SetFill(float width)
    {
        if (!m_ProgressRect)
            return;
        m_ProgressRect!.anchorMin = Vector2.Zero;
        m_ProgressRect.anchorMax = new Vector2(width, 1f);
        m_Tracker.Add(this, m_ProgressRect, DrivenTransformProperties.Anchors);
    }

    private IEnumerator UpdateLoop()
    {
        while (IsActive())
        {
            UpdateGUI();
            m_OnTimeUpdateLoopFinished.Invoke();
            if (m_EnableStartTimer && !m_OnStartTimerDone)
            {
                m_OnStartTimerDone = true;
                m_OnStartTimer.Invoke();
            }
            yield return Wait();
        }
    }

    /// <summary>The wait between two refreshes, made again only when its length or its clock changed.</summary>
    private object Wait() => m_UseUnsacalledTime
        ? m_Wait is WaitRealSeconds real && real.seconds == m_UpdateDelay ? real : m_Wait = new WaitRealSeconds(m_UpdateDelay)
        : m_Wait is WaitSeconds scaled && scaled.seconds == m_UpdateDelay ? scaled : m_Wait = new WaitSeconds(m_UpdateDelay);
}
