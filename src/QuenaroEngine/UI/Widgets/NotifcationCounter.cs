using System.Globalization;
using Platform.UI;

namespace UI;

/// <summary>A badge: the count in its text, its graphic shown only when the count is not 0.</summary>
public sealed class NotifcationCounter : ValueViewBase<int>
{
    public Text? m_TextValue;
    public RectTransform? m_GFX;

    protected override void DoPerformUpdate()
    {
        if (m_TextValue)
            m_TextValue!.text = value.ToString(CultureInfo.InvariantCulture);
        if (m_GFX)
            m_GFX!.gameObject.SetActive(value != 0);
    }
}
