/*
 * Pushes one tournament into the widgets wired to the view: DoPerformUpdate reads the inherited
 * value, derives each shown property from it and hands that to both the single slot and the array
 * of slots, so a layout can repeat a property.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace DataModelView;

/// <summary>Shows a tournament of the calendar: name, icon, category, surface skin and stars.</summary>
public sealed class TournamentClassView : UI.ValueViewBase<TournamentClass?>
{
    public Sprite? m_DefaultIcon;
    public RectTransform? m_DataExistBoolView;
    public Text? m_Title;
    public Text?[] m_Titles = [];
    public Image? m_Icon;
    public Image?[] m_Icons = [];
    public RectTransform? m_TournamentCategory;
    public RectTransform?[] m_TournamentCategorys = [];
    public RectTransform? m_SurfaceSkin;
    public RectTransform?[] m_SurfaceSkins = [];
    public RectTransform? m_StartCount;
    public RectTransform?[] m_StartCounts = [];

    protected override void DoPerformUpdate()
    {
        TournamentClass? tournament = value;
        UIHelpers.SetViewValue(m_DataExistBoolView, tournament is not null);
        string title = tournament?.name ?? "";
        UIHelpers.SetViewValue(m_Title, title);
        UIHelpers.SetViewValue(m_Titles, title);
        // The default icon stands in only for a missing tournament; one whose own icon is null
        // passes that null on.
        Sprite? icon = tournament is null ? m_DefaultIcon : tournament.icon;
        UIHelpers.SetViewValue(m_Icon, icon);
        UIHelpers.SetViewValue(m_Icons, icon);
        // Without a tournament the category and the skin go out as null and the stars as 0, so
        // their slots are still written on such an update.
        TournamentCategory? category = tournament?.tournamentCategory;
        UIHelpers.SetViewValue(m_TournamentCategory, category);
        UIHelpers.SetViewValue(m_TournamentCategorys, category);
        TournamentSurfaceSkin? skin = tournament?.surfaceSkin;
        UIHelpers.SetViewValue(m_SurfaceSkin, skin);
        UIHelpers.SetViewValue(m_SurfaceSkins, skin);
        int stars = tournament?.startCount ?? 0;
        UIHelpers.SetViewValue(m_StartCount, stars);
        UIHelpers.SetViewValue(m_StartCounts, stars);
    }
}
