/*
 * Each redraw picks the text's colour from one pair by the flag, and the outline's from a second
 * pair when m_OverrideOutlineColor is on.
 */
using Platform;
using Platform.UI;

namespace UI;

/// <summary>Colours a text (and optionally its outline) by a flag.</summary>
public sealed class TextColorBoolView : ValueViewBase<bool>
{
    public Color32 m_TrueColor = Color32.white;
    public Color32 m_FalseColor = Color32.black;
    public bool m_OverrideOutlineColor;
    public Color32 m_OutlineTrueColor = Color32.black;
    public Color32 m_OutlineFalseColor = Color32.white;
    public Text? m_Text;

    public Text? textComp => m_Text ? m_Text : m_Text = GetComponent<Text>();

    public override bool IsActive() => base.IsActive() && textComp;

    protected override void DoPerformUpdate()
    {
        textComp!.color = value ? m_TrueColor : m_FalseColor;
        // The outline is sought on this view's own object, even when m_Text sits on another;
        // without one only the text changes.
        if (m_OverrideOutlineColor && GetComponent<Outline>() is { } outline)
            outline.effectColor = value ? m_OutlineTrueColor : m_OutlineFalseColor;
    }
}
