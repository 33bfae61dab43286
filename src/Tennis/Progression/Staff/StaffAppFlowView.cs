using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The staff screen: one row per staff category, in the configured order.</summary>
public sealed class StaffAppFlowView : BaseAnimatorAppFlowView
{
    private RectTransform? m_List;
    private readonly List<InventoryStaffCategoryView> m_Rows = new();

    public IReadOnlyList<InventoryStaffCategoryView> rows => m_Rows;

    public static StaffAppFlowView Build(GameObject parent, string name)
    {
        RectTransform screen = UIBuilder.Rect(parent, name).Stretch(0f, 0f, Theme.HeaderHeight, Theme.NavigationHeight);
        screen.gameObject.AddComponent<CanvasGroup>();
        screen.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        StaffAppFlowView view = screen.gameObject.AddComponent<StaffAppFlowView>();
        view.m_ScreenName = AppAnalytics.ScreenName.Staff;
        // what was just unlocked is announced by the banner under the header: the screen makes room for it
        NotificationBannerSlot.Attach(screen);
        RectTransform list = UIBuilder.Rect(screen.gameObject, "List").Stretch(Theme.Margin, Theme.Margin, 0f, Theme.Gutter);
        view.m_List = ProgressionLayout.ScrollList(list.gameObject, Theme.Gutter);
        // the room above the first row lies inside the list, where its "+" takes taps
        view.m_List.GetComponent<VerticalLayoutGroup>()!.padding = new RectOffset { top = (int)MathF.Ceiling(InventoryStaffCategoryView.TouchReachAbove) };
        screen.gameObject.SetActive(false);
        return view;
    }

    /// <summary>One row per category, in order, and nothing else.</summary>
    public void SetCategories(IReadOnlyList<StaffCategory> categories)
    {
        if (m_List is null)
            return;
        if (m_Rows.Select(r => r.category).SequenceEqual(categories))
        {
            m_Rows.ForEach(row => row.RefreshStaff());
            return;
        }
        m_Rows.ForEach(row => GameObject.Destroy(row.gameObject));
        m_Rows.Clear();
        foreach (StaffCategory category in categories)
            m_Rows.Add(InventoryStaffCategoryView.Build(m_List.gameObject, category));
    }

    /// <summary>The first row of the list, which the tutorial lifts with its add button; none before the rows are built.</summary>
    public InventoryStaffCategoryView? GetFTUEFirstStaffLayout() => m_Rows.Count > 0 ? m_Rows[0] : null;

    public int GetCategoryIndex(StaffCategory category) => m_Rows.FindIndex(r => r.category == category);

    /// <summary>The ribbon of the row showing that staff member, or none.</summary>
    public StaffRibbonView? GetTransformOfStaffInstance(StaffInstance? staffInstance)
        => staffInstance is null ? null : m_Rows.Select(r => r.GetRibbonOf(staffInstance.staffInstanceId)).FirstOrDefault(r => r is not null);
}
