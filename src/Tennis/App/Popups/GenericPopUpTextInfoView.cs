using Platform.UI;
using QuenaroEngine;
using UI;

namespace DataModelView;

/// <summary>Shows one localised text, given by its id.</summary>
public sealed class GenericPopUpTextInfoView : ValueViewBase<string>
{
    public Text? m_textInfo;

    protected override void DoPerformUpdate()
    {
        if (m_textInfo && m_Value is not null)
            m_textInfo!.text = I18N.GetFormat(m_Value) ?? m_Value;
    }
}
