using System.Collections;
using System.Globalization;
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The tennis-level bar of the match screens. Value: the player's current level; second value: the last simulated
/// step. A drop below the reference level (base plus staff bonus) shows red, a rise above it green, and the number
/// counts to the new level. Each element glides by its own routine, which a new target only redirects, so the
/// changes of a match never restart an animation.
/// </summary>
public sealed class FloatBarMeterV2 : ValueViewBase<float, MatchSimulator.StepLog>
{
    /// <summary>The animated elements.</summary>
    public enum LerpedValues
    {
        WhiteBar = 0,
        RedBar = 1,
        GreenBar = 2,
        Text = 3,
        BaseLevel = 4,
        Preview = 5,
    }

    /// <summary>The glide of one element: where it goes and how fast (percent of the remaining distance per frame).</summary>
    public sealed class LerpedValuesContainer
    {
        public bool m_IsCoroutineStarted;
        public float m_CoroutineValueAimed;
        public float m_CoroutineValueSpeed;
    }

    public RectTransform? m_BaseTennisLevelBar;
    public Image? m_WhiteBar;
    public Image? m_RedBar;
    public Image? m_GreenBar;
    public Image? m_PreviewBar;
    public Text? m_TextValue;
    public float m_MinValue;
    public float m_MaxValue = 100f;
    public float m_SlowSpeedBars = 5f;
    public float m_FastSpeedBars = 100f;
    public float m_SpeedPreview = 10f;
    public Color32 m_GreenTextColor = new(0, 255, 0);
    public Color32 m_RedTextColor = new(255, 0, 0);
    public Color32 m_NormalTextColor = new(0, 0, 0);
    public float m_BaseTennisLevel;
    public bool m_HasSetBaseTennisLevel;
    public float m_StaffBonusOffset;
    public float m_CurrentTLValue;
    public Dictionary<LerpedValues, LerpedValuesContainer> m_DictionnaryLerpedValues = Enum.GetValues<LerpedValues>().ToDictionary(element => element, _ => new LerpedValuesContainer());

    private float referenceLevel => m_BaseTennisLevel + m_StaffBonusOffset;

    private float width => rectTransform.rect.width;

    /// <summary>Called once the match starts; the bar ignores levels until its base marker has arrived.</summary>
    public void SetUpbaseTennisLevelBar(float baseTennisLevel)
    {
        if (!m_BaseTennisLevelBar || m_MinValue == m_MaxValue)
            return;
        m_BaseTennisLevel = baseTennisLevel;
        Send(LerpedValues.BaseLevel, referenceLevel, m_SlowSpeedBars);
        SendBars(value);
    }

    /// <summary>The staff bonus after a step, kept to one decimal (halves to even); an unchanged bonus does nothing.</summary>
    public void SetStaffOffset(float newStaffOffset)
    {
        float offset = MathF.Round(newStaffOffset, 1, MidpointRounding.ToEven);
        if (offset == m_StaffBonusOffset)
            return;
        m_StaffBonusOffset = offset;
        Send(LerpedValues.BaseLevel, referenceLevel, m_SlowSpeedBars);
        SendBars(value);
    }

    protected override void DoPerformUpdate()
    {
        if (value == 0f)
            return;
        float reference = referenceLevel;
        // at the end of a match the bar goes back to the reference level
        if (value2.matchLog is { hasAWinner: true })
            value = reference;
        if (!m_HasSetBaseTennisLevel)
            return;
        float level = value;
        if (level >= reference) SetShown(m_GreenBar, true);
        if (m_CurrentTLValue >= reference) SetShown(m_RedBar, false);
        if (m_CurrentTLValue < reference) SetShown(m_GreenBar, false);
        if (level < reference) SetShown(m_RedBar, true);
        if (level != m_CurrentTLValue)
        {
            SendBars(level);
            m_CurrentTLValue = level;
        }
    }

    private static void SetShown(Image? bar, bool shown)
    {
        if (bar)
            bar!.gameObject.SetActive(shown);
    }

    // the current level is updated by the caller after all five, so the preview still starts from the previous one
    private void SendBars(float level)
    {
        float reference = referenceLevel;
        Send(LerpedValues.WhiteBar, MathF.Min(level, reference), level <= m_CurrentTLValue ? m_FastSpeedBars : m_SlowSpeedBars);
        Send(LerpedValues.RedBar, reference, m_SlowSpeedBars);
        Send(LerpedValues.GreenBar, MathF.Max(level, reference), m_HasSetBaseTennisLevel ? m_FastSpeedBars : m_SlowSpeedBars);
        if (m_HasSetBaseTennisLevel)
            Send(LerpedValues.Preview, level, m_SpeedPreview);
        Send(LerpedValues.Text, level, m_SlowSpeedBars);
    }

    private void Send(LerpedValues element, float target, float speed)
    {
        if (!m_DictionnaryLerpedValues.TryGetValue(element, out LerpedValuesContainer? state))
        {
            m_DictionnaryLerpedValues[element] = state = new LerpedValuesContainer();
            PlatformLog.Error("Problem dico " + element);
        }
        state.m_CoroutineValueAimed = target;
        state.m_CoroutineValueSpeed = speed;
        if (state.m_IsCoroutineStarted)
            return;
        IEnumerator? routine = element switch
        {
            LerpedValues.WhiteBar => BarRoutine(state, m_WhiteBar),
            LerpedValues.RedBar => BarRoutine(state, m_RedBar),
            LerpedValues.GreenBar => BarRoutine(state, m_GreenBar),
            LerpedValues.BaseLevel => BaseLevelRoutine(state),
            LerpedValues.Preview => PreviewRoutine(state),
            _ => NumberRoutine(state),
        };
        if (gameObject.activeInHierarchy)
            StartRoutine(routine);
    }

    private float Fill(float level) => Math.Clamp((level - m_MinValue) / (m_MaxValue - m_MinValue), 0f, 1f);

    private float Position(float level) => width * (level - m_MinValue) / (m_MaxValue - m_MinValue);

    private static float Glide(float from, float to, float speed) => from + (to - from) * Math.Clamp(speed / 100f, 0f, 1f);

    private IEnumerator BarRoutine(LerpedValuesContainer state, Image? bar)
    {
        state.m_IsCoroutineStarted = true;
        float aimed = state.m_CoroutineValueAimed;
        float targetFill = Fill(aimed);
        while (bar && MathF.Abs(bar!.fillAmount - targetFill) >= 0.001f)
        {
            bar.fillAmount = Glide(bar.fillAmount, targetFill, state.m_CoroutineValueSpeed);
            if (state.m_CoroutineValueAimed != aimed)
            {
                aimed = state.m_CoroutineValueAimed;
                targetFill = Fill(aimed);
            }
            yield return WaitEndOfFrame.Instance;
        }
        if (bar)
            bar!.fillAmount = Fill(state.m_CoroutineValueAimed);
        state.m_IsCoroutineStarted = false;
    }

    private IEnumerator BaseLevelRoutine(LerpedValuesContainer state)
    {
        state.m_IsCoroutineStarted = true;
        RectTransform marker = m_BaseTennisLevelBar!;
        float barWidth = width;
        float target = Fill(state.m_CoroutineValueAimed);
        // a bar not laid out yet has no width to measure the marker against
        float fraction = barWidth > 0f ? marker.anchoredPosition.X / barWidth : target;
        while (MathF.Abs(fraction - target) >= 0.001f)
        {
            fraction = Glide(fraction, target, state.m_CoroutineValueSpeed);
            marker.anchoredPosition = new Vector2(fraction * barWidth, marker.anchoredPosition.Y);
            target = Fill(state.m_CoroutineValueAimed);
            yield return WaitEndOfFrame.Instance;
        }
        target = Fill(state.m_CoroutineValueAimed);
        marker.anchoredPosition = new Vector2(barWidth * target, marker.anchoredPosition.Y);
        m_HasSetBaseTennisLevel = true;
        state.m_IsCoroutineStarted = false;
    }

    private IEnumerator PreviewRoutine(LerpedValuesContainer state)
    {
        state.m_IsCoroutineStarted = true;
        Image preview = m_PreviewBar!;
        float target = state.m_CoroutineValueAimed;
        float from = Position(m_CurrentTLValue), to = Position(target);
        preview.rectTransform.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, MathF.Min(from, to), MathF.Abs(to - from));
        bool gain = m_CurrentTLValue <= target;
        float aim = gain ? 1f : 0f;
        preview.fillAmount = gain ? 0f : 1f;
        while (preview && MathF.Abs(preview.fillAmount - aim) >= 0.1f)
        {
            preview.fillAmount = Glide(preview.fillAmount, aim, state.m_CoroutineValueSpeed);
            yield return WaitEndOfFrame.Instance;
        }
        if (preview)
        {
            preview.fillAmount = aim;
            preview.fillAmount = 0f;
        }
        state.m_IsCoroutineStarted = false;
    }

    private IEnumerator NumberRoutine(LerpedValuesContainer state)
    {
        // a bar without its number shows the bars alone
        if (!m_TextValue)
            yield break;
        state.m_IsCoroutineStarted = true;
        Text text = m_TextValue!;
        // a text that does not hold a number starts at the target
        float shown = float.TryParse(text.text, NumberStyles.Float, Numbers.Culture(), out float parsed) ? parsed : state.m_CoroutineValueAimed;
        while (text && MathF.Abs(shown - state.m_CoroutineValueAimed) >= 0.1f)
        {
            shown = Glide(shown, state.m_CoroutineValueAimed, state.m_CoroutineValueSpeed);
            text.text = Numbers.Decimal(MathF.Round(shown, 1, MidpointRounding.ToEven), 1);
            float reference = referenceLevel;
            if (shown > reference && m_HasSetBaseTennisLevel) text.color = m_GreenTextColor;
            else if (shown == reference) text.color = m_NormalTextColor;
            else if (shown < reference && m_HasSetBaseTennisLevel) text.color = m_RedTextColor;
            yield return WaitEndOfFrame.Instance;
        }
        if (text)
        {
            float target = state.m_CoroutineValueAimed, reference = referenceLevel;
            text.text = Numbers.Decimal(target);
            text.color = target > reference ? m_GreenTextColor : target == reference ? m_NormalTextColor : m_RedTextColor;
        }
        state.m_IsCoroutineStarted = false;
    }
}
