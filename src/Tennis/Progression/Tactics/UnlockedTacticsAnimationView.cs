using DataModelView;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// Shows the newly unlocked cards one at a time: each card shown is marked seen and leaves the queue; "Next" shows
/// the following one, and the popup closes once the queue is empty. Cards shown only when owned are skipped. While
/// more than one card waits, "See all" marks them all seen at once and closes the popup onto the collection, where
/// they stand.
/// </summary>
public sealed class UnlockedTacticsAnimationView : ValueViewBase<List<TacticClass>?>
{
    public TacticClassView? m_TacticClassView;
    public KitPopup? m_AppFlowView;
    public Text? m_Remaining;
    /// <summary>The button that ends the reveal at once, shown while more than the card on show waits.</summary>
    public GameObject? m_SeeAll;
    public int m_IndexTacticsClass;
    public TacticClass? m_CurrentTacticClassDisplayed;
    /// <summary>Run once the popup has shown its cards and closes.</summary>
    public Action? m_OnRevealEnded;

    protected override void DoPerformUpdate()
    {
        if (!PersistentData.BootEnded || m_TacticClassView is null)
            return;
        if (m_Value is null)
        {
            Close();
            return;
        }
        if (CheckifDestroy())
            return;
        SwitchValue();
        RemoveValueFromList();
        m_AppFlowView?.Show();
    }

    /// <summary>Bound to the popup's button.</summary>
    public void OnClick()
    {
        if (CheckifDestroy())
            return;
        SwitchValue();
        RemoveValueFromList();
    }

    /// <summary>Shows the next card of the queue (skipping the ones shown only when owned) and marks it seen.</summary>
    public void SwitchValue()
    {
        m_CurrentTacticClassDisplayed = null;
        while (m_Value is { Count: > 0 } queue && m_IndexTacticsClass < queue.Count)
        {
            TacticClass? next = queue[m_IndexTacticsClass];
            if (next?._source is { showOnlyWhenPossessed: true })
            {
                queue.RemoveAt(m_IndexTacticsClass);
                continue;
            }
            m_CurrentTacticClassDisplayed = next;
            m_TacticClassView!.value = next;
            break;
        }
        bool more = m_Value is { Count: > 1 };
        if (m_Remaining)
            m_Remaining!.text = more ? ShellText.Get("ID_TACTICS_UNLOCKED_MORE", m_Value!.Count - 1) : "";
        if (m_SeeAll is not null && m_SeeAll.activeSelf != more)
            m_SeeAll.SetActive(more);
        SetTacticClassSeen(m_CurrentTacticClassDisplayed);
    }

    /// <summary>Bound to "See all": every card left in the queue is marked seen, and the popup closes.</summary>
    public void OnSeeAll()
    {
        if (m_Value is { } queue)
        {
            foreach (TacticClass? card in queue)
            {
                if (card?._source is not { showOnlyWhenPossessed: true })
                    SetTacticClassSeen(card);
            }
            queue.Clear();
        }
        m_CurrentTacticClassDisplayed = null;
        Close();
    }

    public void RemoveValueFromList()
    {
        if (m_CurrentTacticClassDisplayed is not null)
            m_Value?.Remove(m_CurrentTacticClassDisplayed);
    }

    /// <summary>Closes the popup when no card is left to show; whether it closed.</summary>
    public bool CheckifDestroy()
    {
        if (m_Value is { Count: > 0 })
            return false;
        Close();
        return true;
    }

    public static void SetTacticClassSeen(TacticClass? tacticClass)
    {
        if (tacticClass is not null && Game.gameState?.players.firstPlayer?.inventory is { } inventory && inventory.IsValid())
            inventory.SetSeenTactic(TacticClass.Seen.Seen, tacticClass.tacticClassId);
    }

    private void Close()
    {
        if (m_AppFlowView is not { isShown: true })
            return;
        m_AppFlowView.Dismiss();
        m_OnRevealEnded?.Invoke();
    }
}
