using Platform;
using Platform.UI;

namespace Tennis;

public static partial class Kit
{
    /// <summary>The height of a thin countdown bar under its text.</summary>
    public const float CountdownBarHeight = Theme.Grid * 2f;

    /// <summary>
    /// A countdown on a kit bar under <paramref name="parent"/>: a time-limit bar whose fill shows the share of its
    /// limit still to go, on the local clock when <paramref name="localTime"/> is set (else UTC), refreshed every
    /// second of real time. Each refresh redraws the fill, then runs <paramref name="onTicked"/>; reaching the end runs
    /// <paramref name="onEnded"/> once. It counts from the moment it is given its limit.
    /// </summary>
    public static UI.TimeLimitProgressBar CountdownBar(GameObject parent, string name, Color32 color, bool localTime, Action onTicked, Action onEnded)
    {
        KitProgressBar look = ProgressBar(parent, name, color);
        UI.TimeLimitProgressBar bar = look.gameObject.AddComponent<UI.TimeLimitProgressBar>();
        bar.m_ProgressRect = look.gameObject.Find("FillArea")!.GetComponent<RectTransform>();
        bar.m_InverseProgressRect = true;
        bar.m_UseUnsacalledTime = true;
        bar.UseLocalTime = localTime;
        bar.m_OnTimeUpdateLoopFinished.AddPersistentListener(look.ShowTimeLimitProgress);
        bar.m_OnTimeUpdateLoopFinished.AddPersistentListener(onTicked);
        bar.m_OnTimeLimitCompleteEvent.AddPersistentListener(onEnded);
        return bar;
    }

    /// <summary>The time from now to the end of the bar's limit, on the bar's own clock.</summary>
    public static TimeSpan TimeLeft(UI.TimeLimitProgressBar bar) => bar.value.endDate - (bar.UseLocalTime ? SystemClock.Now : SystemClock.UtcNow);
}
