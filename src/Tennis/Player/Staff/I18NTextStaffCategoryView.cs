using DataModel;
using QuenaroEngine;

namespace UI;

/// <summary>The translated name of a staff category ("ID_STAFF_" and the member's name) inside a translated format.</summary>
public sealed class I18NTextStaffCategoryView : I18NTextValueView<StaffCategory>
{
    public string m_I18NIdStaffCategoryBaseString = "ID_STAFF_";

    protected override void DoPerformUpdate()
    {
        string name = I18N.GetFormat(m_I18NIdStaffCategoryBaseString + value) ?? "";
        textComponent!.text = I18N.Format(m_FormatID, name) ?? "";
    }
}
