using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The save indicator: shows itself on "SAVE_BEGIN", runs the write it carries once it is displayed, and
/// hides after a configured minimum of real seconds counted from the latest request. An animator on the same
/// object (bool "InProgress", trigger "Dismiss") reports the display through <see cref="OnFeedbackDisplayed"/>;
/// without one, the indicator counts as displayed on the next frame.
/// </summary>
public sealed class FeedbackSaveInProgress : Component, Platform.IUpdatable
{
    private const string InProgressParameter = "InProgress";
    private const string DismissTrigger = "Dismiss";

    /// <summary>Seconds; -1 until read from the configuration.</summary>
    private float m_MinimumTimeFeedback = -1f;
    /// <summary>Real seconds since start-up of the latest "SAVE_BEGIN".</summary>
    private float m_BeginTimeFeedback;
    private bool m_SaveInProgress;
    private bool m_FeedbackInProgress;
    private Action? m_ToDoWhenFeedbackDisplayed;
    /// <summary>Without an animator: the frame on which the indicator was shown, -1 when none waits.</summary>
    private int m_ShownFrameWithoutAnimator = -1;

    private readonly Action<Action> m_SaveBegin;
    private readonly Action<bool> m_SaveEnded;

    public FeedbackSaveInProgress()
    {
        // kept in fields so the same delegates are removed as were added
        m_SaveBegin = SaveBegin;
        m_SaveEnded = SaveEnded;
    }

    public bool isShown => m_FeedbackInProgress;

    protected override void Start()
    {
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_SAVE_BEGIN, m_SaveBegin);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_SAVE_END, m_SaveEnded);
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_SAVE_BEGIN, m_SaveBegin);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_SAVE_END, m_SaveEnded);
        // a write still waiting for the display is not dropped with the indicator
        OnFeedbackDisplayed();
    }

    public void SaveBegin(Action toDoWhenDisplayed)
    {
        m_BeginTimeFeedback = Time.realtimeSinceStartup;
        m_SaveInProgress = true;
        m_ToDoWhenFeedbackDisplayed = toDoWhenDisplayed;
        if (m_FeedbackInProgress)
        {
            // already on screen: the show animation will not report again, so write now
            OnFeedbackDisplayed();
            return;
        }
        m_FeedbackInProgress = true;
        Animator? animator = GetComponent<Animator>();
        if (animator is null)
        {
            m_ShownFrameWithoutAnimator = Time.frameCount;
            return;
        }
        animator.ResetTrigger(DismissTrigger);
        animator.SetBool(InProgressParameter, true);
    }

    /// <summary>The indicator is visible: runs the waiting write, which raises "SAVE_END".</summary>
    public void OnFeedbackDisplayed()
    {
        if (!m_SaveInProgress)
            return;
        Action? action = m_ToDoWhenFeedbackDisplayed;
        if (action is null)
            return;
        action();
        // cleared only after it returns: an action that throws runs again at the next display
        m_ToDoWhenFeedbackDisplayed = null;
    }

    public void SaveEnded(bool _) => m_SaveInProgress = false;

    public void StopFeedback()
    {
        if (!m_FeedbackInProgress)
            return;
        m_FeedbackInProgress = false;
        Animator? animator = GetComponent<Animator>();
        animator?.SetTrigger(DismissTrigger);
        animator?.SetBool(InProgressParameter, false);
    }

    public void Update()
    {
        // drawn once before the write, so the frame that does the work shows that the game is saving
        if (m_ShownFrameWithoutAnimator >= 0 && Time.frameCount > m_ShownFrameWithoutAnimator)
        {
            m_ShownFrameWithoutAnimator = -1;
            OnFeedbackDisplayed();
        }
        if (!m_FeedbackInProgress || Game.currentGameState is null
            || !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true))
            return;
        if (m_MinimumTimeFeedback < 0f && GameConfiguration.saveParametersObject?.definition is { } parameters)
        {
            float minimum = parameters.numberOfSecondsFeedbackMinimum;
            m_MinimumTimeFeedback = minimum < 0f ? 1f : minimum;
        }
        if (m_SaveInProgress)
            return;
        if (Time.realtimeSinceStartup > m_BeginTimeFeedback + m_MinimumTimeFeedback)
            StopFeedback();
    }
}
