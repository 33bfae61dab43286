using DataModel;
using Platform;
using QuenaroEngine;
using UI;

namespace Tennis.Desktop.ToolkitDemo;

/// <summary>
/// Plays the demo's values over a ten-second loop, as screens would push them: the header's record, bursts of
/// writes, the tennis level of a match (50, a drop to 45, a recovery to 48, a rise to 56), meters, staff names
/// and a training that fills and completes.
/// </summary>
public sealed class ToolkitDemoScript : Component, Platform.IUpdatable
{
    private const float Loop = 10f;
    /// <summary>Seconds per frame at the game's 60 frames per second: the loop runs by frames, so a screenshot after N frames always shows the same moment.</summary>
    private const float FrameSeconds = 1f / 60f;
    private static readonly StaffCategory[] s_Staff = [StaffCategory.TENNIS_COACH, StaffCategory.FITNESS_TRAINER, StaffCategory.PSYCHOLOGIST, StaffCategory.DOCTOR];

    public PlayerEconomicsView? economics;
    public DemoRedrawView? burst;
    public I18NText? burstCaption;
    public FloatBarMeterV2? level;
    public Meter? balls;
    public StarsEnabler? stars;
    public NotifcationCounter? badge;
    public I18NTextStaffCategoryView? staff;
    public TimeLimitProgressBar? training;
    public I18NText? trainingCaption;

    private float m_Time;
    private int m_Second = -1;
    private int m_Written;
    private bool m_ReportBurst;
    private bool m_BaseSet;
    private float m_TrainingDoneAt = -1f;

    public void StartTraining()
    {
        DateTime now = SystemClock.UtcNow;
        // begun a moment ago, so the bar is already under way; it runs on the real clock
        training!.value = new TimeLimit(now.AddSeconds(-6), now.AddSeconds(24), 0);
        trainingCaption!.formatId = "ID_TOOLKIT_DEMO_TIME_LIMIT_RUNNING";
        m_TrainingDoneAt = -1f;
    }

    public void OnTrainingComplete()
    {
        trainingCaption!.formatId = "ID_TOOLKIT_DEMO_TIME_LIMIT_DONE";
        m_TrainingDoneAt = m_Time;
    }

    public void Update()
    {
        m_Time += FrameSeconds;
        if (m_ReportBurst)
        {
            burstCaption!.arg0 = 3;
            burstCaption.arg1 = burst!.redrawsSinceBurst;
            burstCaption.ScheduleUpdate();
            m_ReportBurst = false;
        }
        PushLevel();
        if (m_TrainingDoneAt >= 0f && m_Time - m_TrainingDoneAt > 3f)
            StartTraining();

        int second = (int)m_Time;
        if (second == m_Second)
            return;
        m_Second = second;
        if (second == 0)
            Begin();
        // three writes in one frame: one redraw, with the last
        burst!.BeginBurst();
        for (int i = 0; i < 3; i++)
            burst.value = ++m_Written;
        m_ReportBurst = true;
        balls!.value = 5 - second % 5;
        badge!.value = second % 4;
        if (second % 2 == 0)
            staff!.value = s_Staff[second / 2 % s_Staff.Length];
    }

    private void Begin()
    {
        var record = new DataModel.PlayerProfile();
        record.currency.softCurrency = 12500;
        record.currency.hardCurrency = 340;
        record.currency.experienceLevel = 7;
        economics!.value = record;
        stars!.nbStarsToDisplay = 3;
        StartTraining();
    }

    // the match screen pushes the level after every step; the base is set once the match starts
    private void PushLevel()
    {
        float t = m_Time % Loop;
        float target = t < 3f ? 50f : t < 4.5f ? 45f : t < 7.5f ? 48f : 56f;
        level!.value = target;
        if (!m_BaseSet)
        {
            level.SetUpbaseTennisLevelBar(50f);
            m_BaseSet = true;
        }
    }
}
