using Platform;
using Platform.UI;
using QuenaroEngine;

namespace DataModelView;

/// <summary>Shows a category as the career rules read it: its name and icon, or the default icon without one.</summary>
public sealed class TournamentCategoryView : UI.ValueViewBase<TournamentCategory?>
{
    public Sprite? m_DefaultIcon;
    public RectTransform? m_DataExistBoolView;
    public Text? m_Title;
    public Text?[] m_Titles = [];
    public Image? m_Icon;
    public Image?[] m_Icons = [];

    protected override void DoPerformUpdate()
    {
        TournamentCategory? category = value;
        UIHelpers.SetViewValue(m_DataExistBoolView, category is not null);
        string title = category?.name ?? "";
        UIHelpers.SetViewValue(m_Title, title);
        UIHelpers.SetViewValue(m_Titles, title);
        Sprite? icon = category is null ? m_DefaultIcon : category.icon;
        UIHelpers.SetViewValue(m_Icon, icon);
        UIHelpers.SetViewValue(m_Icons, icon);
    }
}
