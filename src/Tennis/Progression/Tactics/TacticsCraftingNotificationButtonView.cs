/*
 * Keeps a button in step with the number of crafts the player has not yet seen, and leads him to
 * them one tap at a time. UpdateButton recounts from the inventory whenever the component is
 * enabled, the pastille event fires or a tap has been handled. The tap handler walks the list's
 * cells, so what it can reach depends on the cells the list holds at that moment.
 */
using System.Numerics;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The collection's crafting button: shown with its count while unlocked cards have a craft the player has not
/// seen. A tap scrolls the collection to the first of them, in list order, and marks its craft seen.
/// </summary>
public sealed class TacticsCraftingNotificationButtonView : Component
{
    public KitBadge? m_NewCraftCounter;
    public GameObject? m_TacticsCraftingNotificationButton;
    public PlayerTacticListView? m_TacticsListView;
    public int m_CountNewTacticsCraft;
    /// <summary>
    /// Held in a field so that RemoveListener gets the same delegate AddListener was given. The
    /// event's bool is ignored, since the count is read afresh.
    /// </summary>
    private readonly Action<bool> m_OnChanged;
    /// <summary>
    /// OnEnable can run many times but must add the listener once; it stays until OnDestroy, so the
    /// count also follows events while the component is disabled.
    /// </summary>
    private bool m_Subscribed;

    public TacticsCraftingNotificationButtonView() => m_OnChanged = _ => UpdateButton();

    /// <summary>Builds the button, right of <paramref name="parent"/>'s middle, for <paramref name="list"/>.</summary>
    public static TacticsCraftingNotificationButtonView Build(GameObject parent, PlayerTacticListView list)
    {
        RectTransform box = UIBuilder.Rect(parent, "CraftingButton")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(3f * Theme.RowSmall, Theme.RowSmall * 0.8f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        // The component sits on the parent, not on the box it hides, so hiding the button does not
        // disable it.
        TacticsCraftingNotificationButtonView view = parent.AddComponent<TacticsCraftingNotificationButtonView>();
        Kit.SecondaryButton(box.gameObject, ShellText.Get("ID_TACTICS_CRAFT"), view.OnTacticsCraftingNotificationButtonClicked);
        view.m_NewCraftCounter = Kit.CornerBadge(box.gameObject, 0, 44f);
        view.m_TacticsCraftingNotificationButton = box.gameObject;
        view.m_TacticsListView = list;
        box.gameObject.SetActive(false);
        return view;
    }

    protected override void OnEnable()
    {
        if (!m_Subscribed)
        {
            GlobalEvents.AddListener(GlobalEventsIds.GEVENT_NEW_TACTIC_PASTILLE, m_OnChanged);
            m_Subscribed = true;
        }
        UpdateButton();
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_NEW_TACTIC_PASTILLE, m_OnChanged);
        m_Subscribed = false;
    }

    public void UpdateButton()
    {
        PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        // A missing or invalid inventory counts as 0, which hides the button.
        m_CountNewTacticsCraft = inventory?.IsValid() == true ? inventory.GetUnseenTacticsCraftCount() : 0;
        m_TacticsCraftingNotificationButton?.SetActive(m_CountNewTacticsCraft != 0);
        m_NewCraftCounter?.SetCount(m_CountNewTacticsCraft);
    }

    public void OnTacticsCraftingNotificationButtonClicked()
    {
        PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
        if (inventory?.IsValid() != true || m_TacticsListView is null)
        {
            m_TacticsCraftingNotificationButton?.SetActive(false);
            return;
        }
        IReadOnlyList<RectTransform> cells = m_TacticsListView.instances;
        for (int i = 0; i < cells.Count; i++)
        {
            // A cell is passed over if it has no card, its craft is already seen, or its card is
            // not unlocked.
            if (cells[i].GetComponent<TacticSlotViewPastilleNew>()?.value?.tacticClass is not { } tacticClass
                || !inventory.IsUnseenTacticCrafting(tacticClass.tacticClassId) || !inventory.IsUnlockedTacticClass(tacticClass, true))
                continue;
            // The position passed is one above the cell's index: the cell at index 4 is asked for
            // as 5.
            m_TacticsListView.ScrollListToElement(i + 1);
            // Marked before the recount, so the button drops this craft and the next tap goes on
            // to the following one.
            inventory.SetUnseenTacticCrafting(tacticClass.tacticClassId, false);
            UpdateButton();
            return;
        }
    }
}
