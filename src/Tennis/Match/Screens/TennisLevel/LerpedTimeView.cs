using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The match clock: it eases towards the match's duration every frame and reads hours and two-digit minutes ("1h05"),
/// its text written only when the minute it reads changes, and made only the first time a minute is read.
/// </summary>
public sealed class LerpedTimeView : Component, IUpdatable
{
    public Text? m_Text;
    /// <summary>The share of the way to the duration covered each frame; the clock never snaps to it.</summary>
    public float m_Damping = 0.3f;
    /// <summary>The clock's format, {0} the hours and {1} the two-digit minutes.</summary>
    public string m_IDLocaTime = "";
    private float m_TargetValue;
    private float m_CurrentValue;
    // what the text reads now: it is written again only when the whole minutes or the format change
    private int m_ShownMinutes = -1;
    private string? m_ShownFormat;

    /// <summary>The duration to reach, in seconds.</summary>
    public float value
    {
        get => m_TargetValue;
        set => m_TargetValue = value;
    }

    /// <summary>The seconds the clock reads now.</summary>
    public float shown => m_CurrentValue;

    /// <summary>A new match: the clock starts again from nothing.</summary>
    public void ResetTo(float seconds)
    {
        m_TargetValue = m_CurrentValue = seconds;
        m_ShownMinutes = -1;
    }

    public void Update()
    {
        if (m_Text is null || !isActiveAndEnabled)
            return;
        m_CurrentValue += (m_TargetValue - m_CurrentValue) * m_Damping;
        int minutesNow = (int)TimeSpan.FromSeconds(Math.Max(0f, m_CurrentValue)).TotalMinutes;
        if (minutesNow == m_ShownMinutes && ReferenceEquals(m_IDLocaTime, m_ShownFormat))
            return;
        m_ShownMinutes = minutesNow;
        m_ShownFormat = m_IDLocaTime;
        m_Text.text = TextOf(m_IDLocaTime, minutesNow, m_CurrentValue);
    }

    // the texts of the minutes read before, in their language: every match reads the same minutes again
    private static readonly Dictionary<(string? language, string format, int minutes), string> s_Texts = new();

    private static string TextOf(string format, int minutes, float seconds)
    {
        var key = (I18N.GetCurrentLanguage(), format, minutes);
        if (!s_Texts.TryGetValue(key, out string? text))
        {
            (int hours, string twoDigits) = MatchGameOverView.MatchTimeParts(seconds);
            s_Texts[key] = text = ShellText.Get(format, hours, twoDigits);
        }
        return text;
    }
}
