using DataModel;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A staff class on its texts: whether there is one, its full name, its role and its level.</summary>
public sealed class StaffClassView : ValueViewBase<StaffClass?>
{
    public RectTransform? m_DataExistBoolView;
    public Text? m_FullName;
    public Text?[] m_FullNames = [];
    public RectTransform? m_Level;
    public RectTransform?[] m_Levels = [];
    public RectTransform? m_Category;
    public RectTransform?[] m_Categorys = [];
    /// <summary>Our own: the role and level in one line ("Tennis coach · level 2").</summary>
    public Text? m_RoleAndLevel;

    /// <summary>Takes a staff class record, or the record of a class view; anything else is ignored.</summary>
    public override object? data
    {
        get => value;
        set
        {
            if (value is StaffClass record)
                this.value = record;
            else if (value is DataModelView.StaffClass view)
                this.value = view._source;
        }
    }

    /// <summary>The localised first name, a space, the localised last name.</summary>
    public static string GetFullName(StaffClass staffClass)
        => (I18N.GetFormat(staffClass.firstName) ?? staffClass.firstName) + " " + (I18N.GetFormat(staffClass.lastName) ?? staffClass.lastName);

    /// <summary>
    /// The category's title: "ID_STAFF_" and the category, or for a staff member shown under his shop identity the
    /// bought-staff title the bank's extra-item configuration names ("Legend staff"), when it names one.
    /// </summary>
    public static string CategoryTitle(StaffClass staffClass)
    {
        string? bought = UI.StaffNameView.ShopIdentityOf(staffClass) is null ? null
            : BankExtraItemInformations.GetBankExtraItemInformation("ID_BANK_EXTRA_ITEM_STAFF_CATEGORY_TITLE");
        return string.IsNullOrEmpty(bought) ? I18N.Format("ID_STAFF_" + staffClass.category) ?? "" : I18N.GetFormat(bought) ?? bought;
    }

    protected override void DoPerformUpdate()
    {
        StaffClass? staffClass = value;
        UIHelpers.SetViewValue(m_DataExistBoolView, staffClass is not null);
        string name = staffClass is null ? "" : GetFullName(staffClass);
        if (m_FullName)
            m_FullName!.text = name;
        foreach (Text? text in m_FullNames)
            if (text)
                text!.text = name;
        UIHelpers.SetViewValue(m_Level, staffClass?.level ?? 0);
        UIHelpers.SetViewValue(m_Levels, staffClass?.level ?? 0);
        UIHelpers.SetViewValue(m_Category, staffClass?.category ?? 0);
        UIHelpers.SetViewValue(m_Categorys, staffClass?.category ?? 0);
        if (m_RoleAndLevel && staffClass is not null)
            m_RoleAndLevel!.text = ShellText.Get("ID_STAFF_DETAIL_ROLE", PlayerHelpers.GetStaffNameByCategory(staffClass.category), staffClass.level);
    }
}
