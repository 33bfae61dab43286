using System.Collections;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// One player's tennis level as a bar and a number. A new level shows at once as the preview fill and in the number,
/// to one decimal (halves to even), and the number swells; the white fill catches up a second later, so the change
/// reads as the band between the two.
/// </summary>
public sealed class SimpleTennisLevelBar : ValueViewBase<float>
{
    public const string IncreaseTennisLevelParam = "increaseTennisLevel";
    /// <summary>Seconds the white fill waits before it follows the preview fill.</summary>
    public const float WhiteBarDelay = 1f;

    private static readonly WaitSeconds s_WhiteBarWait = new(WhiteBarDelay);

    public Image? m_WhiteBar;
    public Image? m_PreviewBar;
    public Text? m_TextValue;
    public float m_MinValue;
    public float m_MaxValue = 100f;
    public Animator? m_Anim;
    public string m_IncreaseTennisLevelParam = IncreaseTennisLevelParam;
    /// <summary>Percent of the remaining distance each fill covers per frame.</summary>
    public float m_LerpSpeed = 5f;
    public float m_LerpPreviewSpeed = 5f;
    public float m_PreviousTLValue;

    /// <summary>The fill a level takes on the bar's range.</summary>
    public float fromTLToFillAmount(float level) => (level - m_MinValue) / (m_MaxValue - m_MinValue);

    protected override void DoPerformUpdate()
    {
        float level = value;
        if (level == 0f)
            return;
        bool changed = level != m_PreviousTLValue;
        m_PreviousTLValue = level;
        float rounded = MathF.Round(level, 1, MidpointRounding.ToEven);
        if (changed && m_Anim)
            m_Anim!.SetTrigger(m_IncreaseTennisLevelParam);
        if (m_PreviewBar)
            StartRoutine(Fill(m_PreviewBar!, rounded, m_LerpPreviewSpeed, null));
        if (m_WhiteBar)
            StartRoutine(Fill(m_WhiteBar!, rounded, m_LerpSpeed, s_WhiteBarWait));
        if (m_TextValue)
            m_TextValue!.text = Numbers.Fixed(rounded, 1);
    }

    private IEnumerator Fill(Image bar, float level, float speed, WaitSeconds? delay)
    {
        if (delay is not null)
            yield return delay;
        // a level off the range fills the bar or empties it; an empty range leaves it alone
        float target = fromTLToFillAmount(level);
        if (float.IsNaN(target) || float.IsInfinity(target))
            yield break;
        target = Math.Clamp(target, 0f, 1f);
        while (bar && MathF.Abs(bar.fillAmount - target) >= 0.001f)
        {
            bar.fillAmount += (target - bar.fillAmount) * speed / 100f;
            yield return WaitEndOfFrame.Instance;
        }
        if (bar)
            bar.fillAmount = target;
    }
}
