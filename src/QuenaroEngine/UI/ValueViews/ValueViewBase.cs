using System.Collections;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Base of every view that shows one typed value. Writing the value stores it and asks the scheduler for one
/// redraw at its next pass, so any number of writes in a frame draw once, with the last value. A view draws only
/// while <see cref="UIBehaviour.IsActive"/> holds; a value written meanwhile is drawn when it is enabled again.
/// With <see cref="m_RefreshEnabled"/> it also redraws every <see cref="m_RefreshDelay"/> seconds while enabled
/// (clocks and countdowns).
/// </summary>
public abstract class ValueViewBase<TType> : UIBehaviour, _Scheduler.IUpdatable, IValueView<TType>, IListItem
{
    public bool m_RefreshEnabled;
    /// <summary>Seconds between two periodic redraws, read afresh on every cycle.</summary>
    public float m_RefreshDelay = 1f;
    /// <summary>The periodic redraw waits in real time, so a clock keeps ticking while game time is slowed or stopped.</summary>
    public bool m_IgnoreTimeScale;
    /// <summary>Development builds log every write of the value, to find who sets it.</summary>
    public bool m_DebugBreakPoint;
    /// <summary>
    /// The view also draws on each write, hidden or not, for a view that must show its value in the frame that sets
    /// it (a chest's content as it comes out); the redraw at the scheduler's pass still follows.
    /// </summary>
    public bool m_DrawOnWrite;

    protected TType m_Value = default!;
    private bool m_IsEven;
    private Routine? m_RefreshRoutine;
    private object? m_RefreshWait;

    public bool refreshEnabled
    {
        get => m_RefreshEnabled;
        set
        {
            m_RefreshEnabled = value;
            SetRefreshEnabled(value);
        }
    }

    // no comparison with the previous value: an equal value is drawn again
    public virtual TType value
    {
        get => m_Value;
        set
        {
            if (m_DebugBreakPoint && BuildInfo.isDebug)
                PlatformLog.Info($"{GetType().Name}> value set on \"{name}\": {value}");
            m_Value = value;
            if (m_DrawOnWrite)
                DoPerformUpdate();
            Scheduler.Schedule(this);
        }
    }

    /// <summary>The value as an object; writing takes only a value of the view's type (or null for a reference type) and drops anything else.</summary>
    public virtual object? data
    {
        get => m_Value;
        set
        {
            if (value is TType typed)
                this.value = typed;
            else if (value is null && !typeof(TType).IsValueType)
                this.value = default!;
        }
    }

    public bool isEven
    {
        get => m_IsEven;
        set => m_IsEven = value;
    }

    public void PerformUpdate()
    {
        if (IsActive())
            DoPerformUpdate();
    }

    /// <summary>Draws the current value(s).</summary>
    protected abstract void DoPerformUpdate();

    protected override void OnEnable()
    {
        base.OnEnable();
        Scheduler.Schedule(this);
        SetRefreshEnabled(m_RefreshEnabled);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // m_RefreshEnabled is kept: the periodic redraw resumes at the next enable
        SetRefreshEnabled(false);
    }

    private void SetRefreshEnabled(bool enable)
    {
        if (enable)
        {
            if (m_RefreshRoutine is null && IsActive())
                m_RefreshRoutine = StartRoutine(RefreshLoop());
        }
        else if (m_RefreshRoutine is not null)
        {
            StopRoutine(m_RefreshRoutine);
            m_RefreshRoutine = null;
        }
    }

    // ends for good when the view stops being active; the record stays until the refresh is switched off
    private IEnumerator RefreshLoop()
    {
        while (IsActive())
        {
            PerformUpdate();
            yield return RefreshWait();
        }
    }

    /// <summary>The wait between two redraws, made again only when its length or its clock changed: every view on screen waits once a second.</summary>
    private object RefreshWait() => m_IgnoreTimeScale
        ? m_RefreshWait is WaitRealSeconds real && real.seconds == m_RefreshDelay ? real : m_RefreshWait = new WaitRealSeconds(m_RefreshDelay)
        : m_RefreshWait is WaitSeconds scaled && scaled.seconds == m_RefreshDelay ? scaled : m_RefreshWait = new WaitSeconds(m_RefreshDelay);
}
