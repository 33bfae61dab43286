/*
 * Splits a level around a base into a cursor, which ends at the lower of the two, and a preview,
 * which ends at the higher. A new value goes through DoPerformUpdate, which fixes the ends and
 * fires the animator trigger. Clips then drive the two weights, and Update turns them into
 * percents for the animator and a number for the text. The first non-zero value settles the base
 * for later ones.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The older tennis-level bar: the animator's clips move the cursor and preview weights from 0 to 1 when triggered;
/// the bar feeds them their ends and writes the cursor's level every frame.
/// </summary>
public sealed class FloatBarMeter : ValueViewBase<float>, Platform.IUpdatable
{
    public Text? m_ValueText;
    public string m_ValueFormat = "{0}";
    public string m_AnimatorFloatProperty_CursorValue = "Value";
    public string m_AnimatorFloatProperty_PreviewValue = "PreviewValue";
    public string m_AnimatorFloatProperty_DeltaValue = "DeltaValue";
    public string m_AnimatorTriggerProperty_Animate = "Animate";
    public float m_Min;
    public float m_Max = 4000f;
    /// <summary>Written by the animation only.</summary>
    public float m_CursorWeight;
    /// <summary>Written by the animation only.</summary>
    public float m_PreviewWeight;
    public RectTransform? m_BaseTennisLevelBar;
    public Animator? m_Animator;
    public float m_CursorStartPosition;
    public float m_CursorEndPosition;
    public float m_PreviewStartPosition;
    public float m_PreviewEndPosition;
    public float m_BaseTennisLevel;
    public bool m_HasSetBaseTennisLevel;

    public float min
    {
        get => m_Min;
        set
        {
            m_Min = value;
            QuenaroEngine.Scheduler.Schedule(this);
        }
    }

    public float max
    {
        get => m_Max;
        set
        {
            m_Max = value;
            QuenaroEngine.Scheduler.Schedule(this);
        }
    }

    /// <summary>
    /// Linear blend by the weight: from 40 to 60 at weight 0.25 gives 45.
    /// </summary>
    public float cursorValue => m_CursorStartPosition + (m_CursorEndPosition - m_CursorStartPosition) * m_CursorWeight;

    public float previewValue => m_PreviewStartPosition + (m_PreviewEndPosition - m_PreviewStartPosition) * m_PreviewWeight;

    /// <summary>
    /// A zero maximum gives 0 rather than a division by zero.
    /// </summary>
    public float cursorPercent => m_Max == 0f ? 0f : (cursorValue - m_Min) / m_Max;

    public float previewPercent => m_Max == 0f ? 0f : (previewValue - m_Min) / m_Max;

    private Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    protected override void DoPerformUpdate()
    {
        // Zero counts as no level yet, so it can't become the base.
        if (value == m_CursorEndPosition || value == 0f)
            return;
        if (!m_HasSetBaseTennisLevel)
        {
            if (m_BaseTennisLevelBar)
            {
                m_BaseTennisLevel = value;
                m_BaseTennisLevelBar!.anchoredPosition = new Vector2(rectTransform.rect.width * value / 100f, m_BaseTennisLevelBar.anchoredPosition.Y);
            }
            // Set even without a marker; the base then keeps the value its field already holds.
            m_HasSetBaseTennisLevel = true;
        }
        // Both starts are read before the ends change, since the blended values depend on those
        // ends; a glide cut short continues from where it stands.
        m_CursorStartPosition = cursorValue;
        m_PreviewStartPosition = previewValue;
        // With base 60, a value of 70 gives cursor 60 and preview 70; a value of 50 gives cursor
        // 50 and preview 60.
        m_CursorEndPosition = MathF.Min(value, m_BaseTennisLevel);
        m_PreviewEndPosition = MathF.Max(value, m_BaseTennisLevel);
        // Signed share of the maximum: from 60 to 45 with maximum 100 gives -0.15.
        float delta = m_Max > 0f ? (m_CursorEndPosition - m_CursorStartPosition) / m_Max : 0f;
        if (animator is { isActiveAndEnabled: true } target)
        {
            target.SetTrigger(m_AnimatorTriggerProperty_Animate);
            target.SetFloat(m_AnimatorFloatProperty_DeltaValue, delta);
        }
    }

    public void Update()
    {
        if (animator is { isActiveAndEnabled: true } target)
        {
            target.SetFloat(m_AnimatorFloatProperty_CursorValue, cursorPercent);
            target.SetFloat(m_AnimatorFloatProperty_PreviewValue, previewPercent);
        }
        if (m_ValueText)
            m_ValueText!.text = TextFormat.Apply(m_ValueFormat, cursorValue);
    }
}
