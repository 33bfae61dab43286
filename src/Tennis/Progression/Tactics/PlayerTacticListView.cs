using System.Collections;
using System.Numerics;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using PlayerView = DataModelView.PlayerProfile;
using State = Tennis.TacticSlot.AnimationState;

namespace Tennis;

/// <summary>
/// The player's collection: one cell per card of the catalogue in its state (tactics screen), or one per owned card
/// (pre-match). The catalogue fills one cell a frame, starting 16 places before the first new card so that the
/// cells in view come first; every cell still stands at its catalogue place.
/// </summary>
public sealed class PlayerTacticListView : ValueViewBase<PlayerView?>, IValueView<DataModel.PlayerProfile?>
{
    public enum DisplayMode
    {
        AllTactics = 0,
        PlayerTacticInstance = 1,
    }

    /// <summary>Cells filled before the first new card, so that the ones in view come first.</summary>
    public const int FillLead = 16;

    public RectTransform? m_Content;
    public DisplayMode m_DisplayMode = DisplayMode.AllTactics;
    public UILimitedListNoData? m_TacticList;
    /// <summary>Debug builds only: every card shows as playable (nothing is written to the save).</summary>
    public bool m_DisplayAllNoLocked;
    public ScrollRect? m_ScrollRect;

    private readonly CardCells m_Cells = new();
    private bool m_Subscribed;
    private Routine? m_AllTacticsRoutine;
    private bool m_AllTacticsRunning;

    public IReadOnlyList<RectTransform> instances => m_Cells.cells;

    /// <summary>Whether the catalogue is still being filled.</summary>
    public bool isFilling => m_AllTacticsRunning;

    DataModel.PlayerProfile? IValueView<DataModel.PlayerProfile?>.value
    {
        get => value?._source;
        set
        {
            if (value is not null && Game.gameState?.players.GetById(value.id) is { } view)
                this.value = view;
        }
    }

    public void AddListenerToInstanceCreate(Action<RectTransform> listener) => m_Cells.AddListenerToInstanceCreate(listener);

    public void RemoveListenerToInstanceCreate(Action<RectTransform> listener) => m_Cells.RemoveListenerToInstanceCreate(listener);

    public void AddListenerToInstanceDestroy(Action<RectTransform> listener) => m_Cells.AddListenerToInstanceDestroy(listener);

    public void RemoveListenerToInstanceDestroy(Action<RectTransform> listener) => m_Cells.RemoveListenerToInstanceDestroy(listener);

    /// <summary>The state of a catalogue card's cell from the player's copies and locks.</summary>
    public static State StateOf(TacticInstance? owned, TacticClass tacticClass, PlayerView.Inventory inventory)
    {
        if (owned is { count: >= 1 })
            return State.TacticAvailable;
        return inventory.IsUnlockedTacticClass(tacticClass, true) ? State.TacticAvailableButEmpty : State.TacticLocked;
    }

    /// <summary>
    /// The 1-based catalogue place of the class with the id, or without an id of the first unlocked card whose "new"
    /// mark was never cleared; -1 when none.
    /// </summary>
    public int GetTacticElementIndex(string? tacticClassId, bool showOnlyObtainable, bool showEventTactictAtStart, bool hideTacticUnavailable)
    {
        if (m_Value is not { } player || !player.inventory.IsValid())
            return -1;
        List<TacticClass> catalogue = Internal.ListPool<TacticClass>.Get();
        TacticClass.GetAllTacticsClasses(catalogue, showOnlyObtainable, showEventTactictAtStart, hideTacticUnavailable);
        int found = tacticClassId is not null
            ? catalogue.FindIndex(c => c.tacticClassId == tacticClassId)
            : catalogue.FindIndex(c => !player.inventory.IsSeenTactic(TacticClass.Seen.SeenNew, c.tacticClassId) && player.inventory.IsUnlockedTacticClass(c, true));
        Internal.ListPool<TacticClass>.Release(catalogue);
        return found < 0 ? -1 : found + 1;
    }

    public void ScrollToTactic(string? tacticClassId)
    {
        int position = GetTacticElementIndex(tacticClassId, false, false, false);
        if (position > 0)
            ScrollListToElement(position);
    }

    /// <summary>Asks the list to scroll to the first newly unlocked card once its cards are drawn (the screen shown again).</summary>
    public void InitScrollListPositionWhenFilled() => m_InitScrollWhenFilled = true;

    private bool m_InitScrollWhenFilled;

    public void InitScrollListPosition()
    {
        int position = GetTacticElementIndex(null, false, false, false);
        if (position > 0)
            ScrollListToElement(position);
    }

    /// <summary>Scrolls the grid so that the row holding the 1-based place stands in the middle of the view, within the list's ends.</summary>
    public void ScrollListToElement(int position)
    {
        if (position < 2 || m_Content?.GetComponent<MatrixLayout>() is not { } grid || position - 1 >= m_Content.gameObject.children.Count
            || m_Content.gameObject.children[position - 1].GetComponent<RectTransform>() is not { } child
            || m_ScrollRect?.viewport is not { } viewport)
            return;
        int row = grid.m_ConstraintCount == 0 ? 0 : (position - 1) / grid.m_ConstraintCount;
        float viewHeight = viewport.rectSize.Y;
        float y = (row + 0.5f) * (grid.m_Space.Y + child.rectSize.Y) - viewHeight * 0.5f;
        y = Math.Clamp(y, 0f, Math.Max(0f, m_Content.rectSize.Y - viewHeight));
        Vector3 local = m_Content.localPosition;
        if (local.Y != y)
            m_Content.anchoredPosition = new Vector2(m_Content.anchoredPosition.X, y);
    }

    public void ResetScrollListPosition()
    {
        if (m_Content)
            m_Content!.anchoredPosition = new Vector2(m_Content.anchoredPosition.X, 0f);
    }

    /// <summary>Reports the screen with the crafts the player's cards allow.</summary>
    public void SendTacticsScreenDisplayedAnalytics()
    {
        if (m_Value is { } player)
            AppAnalytics.TacticsScreenDisplayed(player.inventory.GetNbCraftableTactics(null));
    }

    /// <summary>Reports the pre-match tactic picker as its own screen, once the list has the player.</summary>
    public void sendShowChangeTacticsEvent()
    {
        if (m_Value is not null)
            AppAnalytics.ShowScreen(AppAnalytics.ScreenName.PreMatchTactics, "", "", "");
    }

    protected override void Start()
    {
        base.Start();
        if (m_Subscribed)
            return;
        GlobalEvents.AddListener<bool>(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, OnTacticBought);
        m_Subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (m_Subscribed)
            GlobalEvents.RemoveListener<bool>(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, OnTacticBought);
        m_Subscribed = false;
        base.OnDestroy();
    }

    /// <summary>
    /// A chest bought and dismissed may have brought cards: the list shown refreshes at once; a list not on screen
    /// (the chest bought from another section) redraws when it shows again.
    /// </summary>
    public void OnTacticBought(bool _) => PerformUpdate();

    protected override void DoPerformUpdate()
    {
        if (m_Value is null)
        {
            SyncInstances(0);
            return;
        }
        if (Game.gameState is null)
            return;
        if (m_DisplayMode == DisplayMode.PlayerTacticInstance)
        {
            StartRoutine(DisplayPlayerTacticInstance());
            return;
        }
        StopRoutine(m_AllTacticsRoutine);
        m_AllTacticsRunning = true;
        m_AllTacticsRoutine = StartRoutine(DisplayAllTactics());
    }

    private IEnumerator DisplayAllTactics()
    {
        yield return new WaitEndOfFrame();
        yield return new WaitEndOfFrame();
        List<TacticClass> catalogue = Internal.ListPool<TacticClass>.Get();
        List<TacticInstance> owned = Internal.ListPool<TacticInstance>.Get();
        try
        {
            if (!m_Content || Game.gameState?.players is not { } players || players.GetById(m_Value?.id) is not { } player || !player.inventory.IsValid())
                yield break;
            TacticClass.GetAllTacticsClasses(catalogue, true, true, false);
            SyncInstances(catalogue.Count);
            player.inventory.GetAvailableTactics(owned, 0);
            int start = Math.Max(0, GetTacticElementIndex(null, true, true, false) - FillLead);
            bool showAll = m_DisplayAllNoLocked && BuildInfo.isDebug;
            for (int t = 0; t < catalogue.Count; t++)
            {
                int c = (start + t) % catalogue.Count;
                TacticClass tacticClass = catalogue[c];
                TacticInstance? instance = owned.Find(o => o.tacticCardClassId == tacticClass.tacticClassId);
                State state = showAll ? State.TacticAvailable : StateOf(instance, tacticClass, player.inventory);
                var cell = new TacticSlot(state, TacticSlot.DropZoneOrigin.TacticList, instance, tacticClass, null, c);
                if (c >= m_Cells.cells.Count)
                {
                    PlatformLog.Error("currentIndex" + c + " VS m_Cells.cells.Count" + m_Cells.cells.Count + "  startIndex" + start + " tacticIndex" + t
                        + " allTactics.count" + catalogue.Count + " Check coroutines");
                    yield break;
                }
                ShowCell(m_Cells.cells[c], cell, "Item: " + c);
                yield return new WaitEndOfFrame();
            }
            if (m_InitScrollWhenFilled)
            {
                m_InitScrollWhenFilled = false;
                InitScrollListPosition();
            }
        }
        finally
        {
            Internal.ListPool<TacticClass>.Release(catalogue);
            Internal.ListPool<TacticInstance>.Release(owned);
            m_AllTacticsRunning = false;
        }
    }

    private IEnumerator DisplayPlayerTacticInstance()
    {
        List<TacticInstance> owned = Internal.ListPool<TacticInstance>.Get();
        List<TacticClass> catalogue = Internal.ListPool<TacticClass>.Get();
        List<TacticInstance> ordered = Internal.ListPool<TacticInstance>.Get();
        try
        {
            if (Game.gameState?.players.GetById(m_Value?.id) is not { } player)
                yield break;
            player.inventory.GetAvailableTactics(owned, 1);
            owned.RemoveAll(o => o?.tacticClass is not { } c || c.skinId.Length == 0);
            var ids = new HashSet<string>(owned.Select(o => o.tacticCardClassId), StringComparer.Ordinal);
            TacticClass.GetAllTacticsClasses(catalogue, true, false, true);
            foreach (TacticClass tacticClass in catalogue)
            {
                if (ids.Contains(tacticClass.tacticClassId))
                    ordered.Add(owned.Find(o => o.tacticCardClassId == tacticClass.tacticClassId)!);
            }
            yield return new WaitEndOfFrame();
            SyncInstances(ordered.Count);
            for (int i = 0; i < ordered.Count && i < m_Cells.cells.Count; i++)
            {
                ShowCell(m_Cells.cells[i], new TacticSlot(State.TacticAvailable, TacticSlot.DropZoneOrigin.TacticList, ordered[i], ordered[i].tacticClass, null, i), "Item: " + i);
                yield return new WaitEndOfFrame();
            }
        }
        finally
        {
            Internal.ListPool<TacticInstance>.Release(owned);
            Internal.ListPool<TacticClass>.Release(catalogue);
            Internal.ListPool<TacticInstance>.Release(ordered);
        }
    }

    /// <summary>Gives a cell its slot and makes it draggable exactly when the slot may be dragged.</summary>
    public static void ShowCell(RectTransform instance, TacticSlot cell, string name)
    {
        instance.name = name;
        UIHelpers.SetViewValue<TacticSlot?>(instance, cell);
        if (instance.GetComponent<Draggable>() is { } draggable)
            draggable.interactable = TacticSlot.IsInteractable(cell);
    }

    private void SyncInstances(int count)
    {
        if (m_Cells.cells.Count == count && m_Cells.cells.TrueForAll(i => i))
            return;
        if (m_Content)
        {
            foreach (RectTransform instance in m_Cells.cells)
                m_Cells.Dropped(instance);
            m_Cells.cells.Clear();
        }
        if (m_TacticList is null)
            return;
        for (int i = m_Cells.cells.Count; i < count; i++)
        {
            if (m_TacticList.GetInstanceAtDataIndex(i) is not { } instance)
                break;
            instance.gameObject.SetActive(true);
            m_Cells.Add(instance);
        }
        if (count < m_TacticList.ItemInstances.Count)
            m_TacticList.DeactivateRangeInstances(count, m_TacticList.ItemInstances.Count - count);
    }
}
