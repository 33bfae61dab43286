using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The staff-bonus popup of the pre-match screen: the total tennis level the hired staff add on the match's surface,
/// and each of them with his share, the largest first.
/// </summary>
public sealed class StaffUniqueBonusPrematchFlowView : Component
{
    public const string TitleId = "ID_UNIQUE_BONUS_POPUP_TITLE_POPUP";
    private const float RowHeight = 2f * Theme.RowSmall;
    /// <summary>The title's room from either side of its band: past the close button and a grid step more.</summary>
    public const float TitleInset = Theme.RowSmall + Theme.Gutter + Theme.Grid;
    /// <summary>The tallest the popup grows: a longer list scrolls.</summary>
    private const float PopupHeight = 1000f;

    private KitPopup? m_Popup;
    private RectTransform? m_StaffContainer;
    private ScrollRect? m_ScrollableBody;
    private readonly List<(GameObject row, StaffBonusDisplayer staff, Text bonus)> m_Rows = new();

    public bool isShown => m_Popup?.isShown ?? false;

    /// <summary>The staff as listed, largest bonus first; equal bonuses come in the reverse of their listed order.</summary>
    public static List<StaffClass> Ordered(IEnumerable<StaffClass> listed) => listed.Reverse().OrderByDescending(s => s.uniqueBonusValue).ToList();

    /// <summary>The practice partner's surface in a practice match, else the active tournament's; empty with neither.</summary>
    public static string Surface()
    {
        if (PersistentData.Instance.GrindingMatchStarted && PersistentData.Instance.GetCurrentGrindingOpponent() is { } partner)
            return partner.TrainingSurfaceId;
        if (Tournaments.GetActiveTournament(Game.currentGameState)?.definition is { } definition)
            return definition.surfaceId;
        PlatformLog.Error("No grinding nor active tournament");
        return "";
    }

    public void Show()
    {
        if (m_Popup is null || m_StaffContainer is null)
            return;
        string surface = Surface();
        UniqueBonusManager bonuses = UniqueBonusManager.Instance;
        float bonus = bonuses.GetTennisLevelBonusForSurfaceAndAllSurfaces(surface);
        m_Popup.title.text = ShellText.Get(TitleId, bonus);
        List<StaffClass> staff = Ordered(bonuses.GetIDsHiredStaffsWithBonusOnSurface(surface).Select(bonuses.GetStaffFromID).OfType<StaffClass>());
        while (m_Rows.Count < staff.Count)
            m_Rows.Add(Row(m_StaffContainer.gameObject, m_Rows.Count));
        for (int i = 0; i < m_Rows.Count; i++)
        {
            m_Rows[i].row.SetActive(i < staff.Count);
            if (i >= staff.Count)
                continue;
            m_Rows[i].staff.SetStaff(staff[i]);
            m_Rows[i].bonus.text = ShellText.Get("ID_PREMATCH_STAFF_SHARE", staff[i].uniqueBonusValue);
        }
        if (m_ScrollableBody?.content is { } content)
            content.anchoredPosition = new System.Numerics.Vector2(content.anchoredPosition.X, 0f);
        // as high as its rows, up to the room it was built with
        m_Popup.FitContent(Math.Min(staff.Count * RowHeight + Math.Max(0, staff.Count - 1) * Theme.Gutter, PopupHeight - KitPopup.FrameHeightFor(0f)));
        m_Popup.Show();
        AppAnalytics.UniqueBonusScreenPopupDisplayed(bonus);
    }

    public void Dismiss() => m_Popup?.Dismiss();

    /// <summary>Builds the popup, hidden, over <paramref name="screen"/>.</summary>
    public static StaffUniqueBonusPrematchFlowView Build(GameObject screen)
    {
        StaffUniqueBonusPrematchFlowView view = screen.AddComponent<StaffUniqueBonusPrematchFlowView>();
        // a holder of its own: the popup is told apart from the tactic picker over the same screen
        GameObject holder = UIBuilder.Rect(screen, "StaffBonus").Stretch().gameObject;
        KitPopup popup = Kit.PopupFrame(holder, "", PopupHeight, view.Dismiss);
        // the total reads on one line, shrunk to the band rather than wrapped, a grid step clear of the close button
        popup.title.horizontalOverflow = HorizontalWrapMode.Overflow;
        popup.title.rectTransform.Stretch(TitleInset, TitleInset);
        // a gutter between two members: one's corner badge never meets the face above it
        RectTransform list = ProgressionLayout.ScrollList(popup.content.gameObject, Theme.Gutter);
        ScrollRect scroll = list.gameObject.parent!.GetComponent<ScrollRect>()!;
        view.m_Popup = popup;
        view.m_StaffContainer = list;
        view.m_ScrollableBody = scroll;
        return view;
    }

    private static (GameObject row, StaffBonusDisplayer staff, Text bonus) Row(GameObject list, int index)
    {
        const float shareWidth = 2f * Theme.RowSmall;
        RectTransform row = UIBuilder.Rect(list, "Staff" + index);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = RowHeight;
        StaffBonusDisplayer staff = StaffBonusDisplayer.Build(row.gameObject, RowHeight, shareWidth + Theme.Grid);
        RectTransform bonusCell = UIBuilder.Rect(row.gameObject, "Share").Place(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(shareWidth, RowHeight),
            System.Numerics.Vector2.Zero, new System.Numerics.Vector2(1f, 0.5f));
        Text bonus = Kit.Label(bonusCell.gameObject, "", TextRole.Header, TextAnchor.MiddleRight);
        bonus.color = Theme.Accent;
        return (row.gameObject, staff, bonus);
    }
}
