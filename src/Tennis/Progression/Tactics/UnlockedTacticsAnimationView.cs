using DataModelView;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// Shows the newly unlocked cards: one card alone, or several together on one page (as many faces as the page
/// holds, the count of the others under them), so a long queue is read in one tap. Each card shown is marked seen
/// and leaves the queue; "Next" shows what is left, and the popup closes once the queue is empty. Cards shown only
/// when owned are skipped.
/// </summary>
public sealed class UnlockedTacticsAnimationView : ValueViewBase<List<TacticClass>?>
{
    public TacticClassView? m_TacticClassView;
    public KitPopup? m_AppFlowView;
    public Text? m_Remaining;
    /// <summary>The page of several cards, and its faces; without faces the cards come one at a time.</summary>
    public GameObject? m_Group;
    public readonly List<TacticClassView> m_GroupFaces = new();
    public int m_IndexTacticsClass;
    public TacticClass? m_CurrentTacticClassDisplayed;
    /// <summary>Run once the popup has shown its cards and closes.</summary>
    public Action? m_OnRevealEnded;

    protected override void DoPerformUpdate()
    {
        if (!PersistentData.BootEnded || m_TacticClassView is null)
            return;
        // the queue refilled while cards show: they stay until the player's tap
        if (m_AppFlowView is { isShown: true } && (m_CurrentTacticClassDisplayed is not null || m_GroupShown.Count > 0))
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

    /// <summary>The cards on the page of several shown now; empty while one card shows alone.</summary>
    public IReadOnlyList<TacticClass> groupShown => m_GroupShown;
    private readonly List<TacticClass> m_GroupShown = new();

    /// <summary>Shows the next card of the queue, or the next cards together, (skipping the ones shown only when owned) and marks them seen.</summary>
    public void SwitchValue()
    {
        m_CurrentTacticClassDisplayed = null;
        m_GroupShown.Clear();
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
        if (m_Value is { Count: > 1 } several && m_GroupFaces.Count > 0)
            ShowTogether(several);
        else if (m_Remaining)
            m_Remaining!.text = m_Value is { Count: > 1 } left ? ShellText.Get("ID_TACTICS_UNLOCKED_MORE", left.Count - 1) : "";
        m_TacticClassView?.gameObject.SetActive(m_GroupShown.Count == 0);
        m_Group?.SetActive(m_GroupShown.Count > 0);
        if (m_AppFlowView)
            m_AppFlowView!.title.text = m_GroupShown.Count > 0 ? ShellText.Get("ID_TACTICS_UNLOCKED_MANY_TITLE", m_GroupShown.Count) : ShellText.Get("ID_TACTICS_UNLOCKED_TITLE");
        SetTacticClassSeen(m_CurrentTacticClassDisplayed);
        foreach (TacticClass card in m_GroupShown)
            SetTacticClassSeen(card);
    }

    // the queue's cards but the ones shown only when owned, as many faces as the page has, the count of the others under them
    private void ShowTogether(List<TacticClass> queue)
    {
        queue.RemoveAll(card => card?._source is { showOnlyWhenPossessed: true });
        m_GroupShown.AddRange(queue.Where(card => card is not null));
        for (int i = 0; i < m_GroupFaces.Count; i++)
        {
            m_GroupFaces[i].gameObject.SetActive(i < m_GroupShown.Count);
            if (i < m_GroupShown.Count)
                m_GroupFaces[i].value = m_GroupShown[i];
        }
        int unseen = m_GroupShown.Count - m_GroupFaces.Count;
        if (m_Remaining)
            m_Remaining!.text = unseen > 0 ? ShellText.Get("ID_TACTICS_UNLOCKED_AND_MORE", unseen) : "";
        m_CurrentTacticClassDisplayed = null;
    }

    public void RemoveValueFromList()
    {
        if (m_CurrentTacticClassDisplayed is not null)
            m_Value?.Remove(m_CurrentTacticClassDisplayed);
        foreach (TacticClass card in m_GroupShown)
            m_Value?.Remove(card);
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
