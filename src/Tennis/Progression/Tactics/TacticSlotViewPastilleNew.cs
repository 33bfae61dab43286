using DataModelView;
using Platform;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// The "new" badge of a card cell (an unlocked card whose badge was never cleared) and its "craft" badge (an
/// unlocked card with a craft not yet seen); they follow the seen flags as they change.
/// </summary>
public sealed class TacticSlotViewPastilleNew : ValueViewBase<TacticSlot?>
{
    public GameObject? m_PastilleTactique;
    public GameObject? m_PastilleTactiqueCraft;
    public bool m_PastilleCraftAnimationRunning;

    private bool m_Subscribed;

    protected override void Start()
    {
        base.Start();
        if (m_Subscribed)
            return;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_NEW_SLOT_PASTILLE, OnPastilleChanged);
        m_Subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_NEW_SLOT_PASTILLE, OnPastilleChanged);
        m_Subscribed = false;
        base.OnDestroy();
    }

    private void OnPastilleChanged(bool _) => DoPerformUpdate();

    /// <summary>A tap on the card: an unlocked card's "new" badge is cleared.</summary>
    public void SetTacticSlotSeen() => SetSeen(m_Value);

    /// <summary>The card of a slot tapped, in the collection or in the hand, has been seen: unlocked, it is new no more.</summary>
    public static void SetSeen(TacticSlot? slot)
    {
        if (slot?.tacticClass is { } tacticClass && PlayerHelpers.GetManagedPlayerProfile()?.inventory is { } inventory
            && inventory.IsUnlockedTacticClass(tacticClass, true))
            inventory.SetSeenTactic(TacticClass.Seen.SeenNew, tacticClass.tacticClassId);
    }

    /// <summary>Draws the eye to the craft badge, when it shows.</summary>
    public void HighlightPastilleCraft()
    {
        if (m_PastilleTactiqueCraft is not { activeSelf: true })
            return;
        m_PastilleCraftAnimationRunning = true;
        TacticsCraftingSlotPastilleTrigger pulse = m_PastilleTactiqueCraft.GetComponent<TacticsCraftingSlotPastilleTrigger>()
            ?? m_PastilleTactiqueCraft.AddComponent<TacticsCraftingSlotPastilleTrigger>();
        pulse.m_TacticsSlotViewPastille = this;
        pulse.Play();
    }

    protected override void DoPerformUpdate()
    {
        if (m_Value is null)
        {
            m_PastilleTactique?.SetActive(false);
            m_PastilleTactiqueCraft?.SetActive(false);
            return;
        }
        PlayerProfile.Inventory? inventory = Game.gameState?.players.firstPlayer?.inventory;
        TacticClass? tacticClass = m_Value.tacticClass;
        if (m_PastilleTactique)
        {
            if (inventory is null)
                m_PastilleTactique!.SetActive(false);
            else if (tacticClass is not null)
                m_PastilleTactique!.SetActive(inventory.IsUnlockedTacticClass(tacticClass, true) && !inventory.IsSeenTactic(TacticClass.Seen.SeenNew, tacticClass.tacticClassId));
        }
        if (m_PastilleTactiqueCraft)
        {
            if (inventory is null)
                m_PastilleTactiqueCraft!.SetActive(false);
            else if (tacticClass is not null && inventory.IsUnlockedTacticClass(tacticClass, true) && inventory.IsUnseenTacticCrafting(tacticClass.tacticClassId))
                m_PastilleTactiqueCraft!.SetActive(true);
            else if (m_PastilleTactiqueCraft!.activeSelf && !m_PastilleCraftAnimationRunning)
                m_PastilleTactiqueCraft.SetActive(false);
        }
    }
}
