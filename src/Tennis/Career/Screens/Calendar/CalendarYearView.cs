using System.Numerics;
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>One season page: its pooled list of week rows, redrawn when the pager binds a season to it.</summary>
public sealed class CalendarYearView : ValueViewBase<YearInfos?>
{
    public const string IsVisible = "IsVisible";

    public TournamentCalendarItemDataProvider? m_TournamentDisplayContener;
    public UIPoolingList? m_TournamentPoolingList;
    /// <summary>The row the list opens on: the current week's.</summary>
    public int m_FirstRow;
    // a drag handed on to the neighbouring pages is not handed back
    private static bool s_Sharing;

    protected override void DoPerformUpdate()
    {
        Animator? animator = GetComponent<Animator>();
        if (m_Value is not { } season)
        {
            animator?.SetBool(IsVisible, false);
            return;
        }
        Tennis.PersistentData.Instance.forceActualTournamentEnded = false;
        animator?.SetBool(IsVisible, true);
        if (season.tournamentsThisYear.Contains(null!))
            PlatformLog.Error("Problem value ");
        m_TournamentDisplayContener?.SetYearInfos(season);
        if (m_TournamentPoolingList is not { } list)
            return;
        list.m_ToDoAfterOnDrag = SetDrag;
        list.m_ToDoAfterOnBeginDrag = SetBeginDrag;
        list.m_ToDoAfterOnEndDrag = SetEndDrag;
        if (!list.itemInitialized)
        {
            list.Initialize(Vector2.Zero, m_FirstRow);
            return;
        }
        foreach (GameObject row in list.itemInstances)
        {
            if (row.activeSelf)
                m_TournamentDisplayContener?.UpdateItemsDatas(row);
        }
    }

    /// <summary>Opens the page's list on a row.</summary>
    public void OpenAt(int row)
    {
        m_FirstRow = row;
        if (m_TournamentPoolingList is { itemInitialized: true } list)
            list.Initialize(Vector2.Zero, row);
    }

    public void SetBeginDrag(PointerEventData data) => Share(list => list.OnBeginDrag(data));

    public void SetDrag(PointerEventData data) => Share(list => list.OnDrag(data));

    public void SetEndDrag(PointerEventData data) => Share(list => list.OnEndDrag(data));

    // the three season pages scroll their weeks together, so a swipe to the next season keeps the same weeks in view
    private void Share(Action<UIPoolingList> send)
    {
        if (s_Sharing || gameObject.parent is not { } pages)
            return;
        s_Sharing = true;
        try
        {
            foreach (UIPoolingList other in pages.GetComponentsInChildren<UIPoolingList>())
            {
                if (other != m_TournamentPoolingList && other.isActiveAndEnabled)
                    send(other);
            }
        }
        finally
        {
            s_Sharing = false;
        }
    }
}
