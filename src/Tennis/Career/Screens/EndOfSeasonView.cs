/*
 * Counts one season up on a label: StartAnimation stores the year and the translated format, then
 * a routine writes that year, waits, and writes the next one as it fires the animator's trigger.
 */
using System.Collections;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The season counter: the season that ended, then, after a short wait, the new one with its animation.</summary>
public sealed class EndOfSeasonView : UIBehaviour
{
    public Text? m_YearText;
    public string m_I18NYearFormat = "";
    public Animator? m_ChangeYearAnimator;
    public string m_AnimatorProperty = "";
    public float m_DelayBeforeAnimation = 1f;
    public int m_Year;
    public string m_Format = "";

    /// <summary>
    /// Year 0 counts as unset, so StartAnimation(0) leaves the label untouched.
    /// </summary>
    public override bool IsActive() => base.IsActive() && m_Year != 0 && m_YearText && m_ChangeYearAnimator;

    public void StartAnimation(int year)
    {
        // Set before the check, because IsActive reads it.
        m_Year = year;
        if (!IsActive())
            return;
        m_Format = ShellText.Get(m_I18NYearFormat);
        StartRoutine(UpdateYearAndStartAnimator(m_DelayBeforeAnimation));
    }

    public IEnumerator UpdateYearAndStartAnimator(float delay)
    {
        m_YearText!.text = Formatted(m_Year);
        yield return new WaitSeconds(delay);
        // The field itself moves on: started at 3, it ends at 4.
        m_Year++;
        m_YearText!.text = Formatted(m_Year);
        if (m_ChangeYearAnimator && m_AnimatorProperty.Length > 0)
            m_ChangeYearAnimator!.SetTrigger(m_AnimatorProperty);
    }

    /// <summary>
    /// Plain replacement rather than string.Format, so stray braces in a translation cannot throw.
    /// </summary>
    private string Formatted(int year) => m_Format.Replace("{0}", year.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
